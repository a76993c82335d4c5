/*
 * Exercises the spawner that builds a level from patterns, and the score law that picks a
 * difficulty. Start, at the bottom, gives the spawner two templates under difficulty 1: index 0 is
 * "low", 5 long, and index 1 is "high", 7 long. A slot in a level is written as [difficulty,
 * index]. SpawnLevel lays the first pattern inside the call and one more in each frame, and its
 * promise tells how the build ended, so the tests advance frames before they read the result.
 */
using Korvex.Services.GameTools.PatternSpawner;

namespace Vinehop.Game.Tests;

public sealed class GeneratorTests
{
    [Fact]
    public void Patterns_are_laid_end_to_end_one_a_frame_and_later_levels_repeat_the_last()
    {
        using var app = Start("""
            [{ "patterns": [[1, 0]] }, { "fromStage": 1, "toStage": 1, "patterns": [[1, 1], [1, 0], [1, 1]] }]
            """, out var spawner);

        var built = spawner.SpawnLevel(50);
        Assert.Single(spawner.SpawnedPatterns);
        app.Frames(3);

        Assert.True(built.Value);
        // Level 50 lies past the definitions, so the last one is used. Each pattern starts where
        // the one before ends: 0, then 0 + 7, then 7 + 5 = 12.
        Assert.Equal(
            [("high", 0), ("low", 7), ("high", 12)],
            spawner.SpawnedPatterns.Select(p => (p.Name, p.Transform.Position.X)));
    }

    [Fact]
    public void A_random_slot_is_entered_at_the_height_at_which_the_last_pattern_was_left()
    {
        const string Random = """{ "difficulty": 1, "isRandomIndex": true }""";
        // With twenty random slots an even draw that ignored the heights would pass by luck only
        // about once in a million runs.
        string slots = string.Join(',', Enumerable.Repeat(Random, 20));
        using var app = Start($$"""[{ "patterns": [[1, 1], {{slots}}] }]""", out var spawner);

        spawner.SpawnLevel(0);
        app.Frames(21);

        Assert.Equal(Enumerable.Repeat("high", 21), spawner.SpawnedPatterns.Select(pattern => pattern.Name));
    }

    [Fact]
    public void A_reset_ends_the_build_under_way_and_the_templates_forget_their_clones()
    {
        using var app = Start("""[{ "patterns": [[1, 0], [1, 0], [1, 0]] }, { "patterns": [[1, 1]] }]""", out var spawner);
        var abandoned = spawner.SpawnLevel(0);

        // Only the first pattern is laid at this point. The reset settles the abandoned promise
        // with false, so whoever waits on it is not left hanging.
        spawner.Reset();
        spawner.SpawnLevel(1);
        app.Frames(5);

        Assert.False(abandoned.Value);
        // The search covers the scene and not the spawner's own list, so a clone left over from
        // the first level would show up.
        Assert.Equal([("high", 0)], Scenes.FindAll<PatternController>().Select(p => (p.Name, p.Transform.Position.X)));
        Assert.Empty(spawner.DifficultyPicker!.Difficulties[0].Patterns[0].Clones);
    }

    [Theory]
    [InlineData("[9, 0]", "No difficulty level founded for difficulty : 9")]
    [InlineData("[1, 2]", "No Pattern founded for difficulty : 1 or index : 2")]
    public void A_slot_that_cannot_be_filled_rejects_the_level(string slot, string message)
    {
        using var app = Start($$"""[{ "patterns": [[1, 0], {{slot}}, [1, 0]] }]""", out var spawner);

        var built = spawner.SpawnLevel(0);
        app.Frames(4);

        Assert.Equal(message, built.Error!.Message);
        // The first slot is laid inside the call and the second fails a frame later, which ends
        // the build before the valid third one.
        Assert.Single(spawner.SpawnedPatterns);
    }

    [Theory]
    [InlineData(9.9f, 1)]
    [InlineData(10, 2)]
    [InlineData(20, 0)]
    public void The_score_law_draws_from_the_first_band_above_the_score(float score, int difficulty)
    {
        using var app = new TestApp();
        var law = new ScoreLaw { DifficultyLevels = [Band(10, 1), Band(20, 2)] };

        // A band's maximum is exclusive: 9.9 falls in the first and 10 already in the second. A
        // score at or above the last maximum gives 0.
        Assert.Equal(difficulty, law.GetRandomDifficulty(score));

        // Difficulty 9 is given no weight, so it must not be drawn, and the outcome is certain
        // despite the random choice.
        static ProbabilitiesDefinition Band(float max, int difficulty) =>
            new() { MaxValue = max, Probabilities = [new() { Difficulty = difficulty, Weight = 3 }, new() { Difficulty = 9 }] };
    }

    /// <summary>
    /// The doubled dollar sign makes {{...}} the inserted parts, so the single braces of the JSON
    /// stay as they are.
    /// </summary>
    private static TestApp Start(string levels, out PatternSpawnerManager spawner)
    {
        var app = TestApp.WithScene($$"""
            [{
              "components": {
                "PatternSpawnerManager": {
                  "difficultyPicker": { "difficulties": [{ "tag": 1, "patterns": ["low.json", "high.json"] }] },
                  "secondLaw": { "levelDefinitions": {{levels}} }
                }
              }
            }]
            """, new TestHost { Files = { ["low.json"] = Pattern("Low", 5), ["high.json"] = Pattern("High", 7) } });
        spawner = Scenes.Find<PatternSpawnerManager>()!;
        return app;
    }

    /// <summary>
    /// The x of End is the length, and so the place where the next pattern begins. Entry and exit
    /// share one height, so a chain of fitting patterns stays at the height it began with.
    /// </summary>
    private static string Pattern(string height, int length) => $$"""
        {
          "include": "templates/pattern.json",
          "name": "{{height.ToLower()}}",
          "components": { "PatternBehavior": { "entryPositions": "{{height}}", "exitPositions": "{{height}}" } },
          "overrides": { "End": { "position": [{{length}}, 3] } }
        }
        """;
}
