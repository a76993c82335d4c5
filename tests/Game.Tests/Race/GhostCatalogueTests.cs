/*
 * Covers the catalogue of recorded ghosts: drawing one for a level, spawn point and difficulty,
 * reporting gaps, completing authored weights, and converting recordings into one JSON file per
 * level. Most tests open a game at the menu, replace the weights or saves that Manager holds, and
 * call it directly without running a race. The conversion test uses an authoring host on a
 * temporary content folder instead, because it writes and deletes files.
 */
using static Vinehop.Game.Tests.Race.TestRace;
using static Vinehop.GhostDifficulty;

namespace Vinehop.Game.Tests.Race;

public sealed class GhostCatalogueTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Any_difficulty_never_means_one_without_weight(int weight, bool found)
    {
        using var game = AtMenu();
        // With weight 0, Any finds nothing although a Pro ghost is there, while asking for Pro by
        // name disregards the weight. Level 1 has no saves, so even a named difficulty gives null
        // there.
        Manager.difficultiesWeightList[0][Pro] = weight;
        Manager.saver.saves = new() { [0] = new() { [Pro] = [Ghost(2)] } };

        Assert.Equal(found, Manager.saver.GetRandomSaveForRace(0, 2, Any) is not null);
        Assert.NotNull(Manager.saver.GetRandomSaveForRace(0, 2, Pro));
        Assert.Null(Manager.saver.GetRandomSaveForRace(1, 2, Pro));
    }

    [Fact]
    public void Ghosts_are_drawn_by_weight_and_evenly_within_a_difficulty()
    {
        using var game = AtMenu();
        // Pro weighs most but has no ghost at spawn point 2, so it must not take part. That leaves
        // 1 and 3 out of 4: of 2000 draws about 500 go to "a", and "b" and "c" share 1500, about
        // 750 each.
        Manager.difficultiesWeightList[0] = new() { [Beginner] = 1, [Good] = 3, [Pro] = 50 };
        Manager.saver.saves[0] = new()
        {
            [Beginner] = [Ghost(2, name: "a")],
            [Good] = [Ghost(2, name: "b"), Ghost(1, name: "elsewhere"), Ghost(2, name: "c")],
            [Pro] = [Ghost(0, name: "elsewhere")],
        };

        var drawn = Enumerable.Range(0, 2000).CountBy(_ => Manager.saver.GetRandomSaveForRace(0, 2, Any)!.name).ToDictionary();

        Assert.Equal(3, drawn.Count);
        // Both ranges reach about four standard deviations to either side of the expected count,
        // so chance alone very rarely fails them.
        Assert.InRange(drawn["a"], 420, 580);
        Assert.InRange(drawn["b"], 660, 840);
    }

    [Fact]
    public void Huge_weights_draw_every_difficulty_that_has_weight_once()
    {
        using var game = AtMenu();
        // The sum of these weights does not fit in an int, so adding them up as ints would
        // overflow.
        Manager.difficultiesWeightList[0] = new() { [Beginner] = int.MaxValue, [Amateur] = 1_000_000_000, [Good] = 0, [Pro] = 2 };

        var order = Manager.saver.SortDifficultiesWithWeight([Beginner, Amateur, Good, Pro]);

        // The order among the weighted ones is random, so the first three are sorted before they
        // are compared.
        Assert.Equal([Beginner, Amateur, Pro], order.Take(3).Order());
        // Good has no weight and gets no place; the slot left over reads Beginner.
        Assert.Equal(Beginner, order[3]);
    }

    [Fact]
    public void A_missing_member_reads_as_no_bytes_and_a_missing_file_as_none()
    {
        using var game = AtMenu();
        var lost = Ghost(0);
        lost.path = "Ghosts/lost.json";

        // The two failures stay distinguishable: an empty array when the file lacks the ghost's
        // name, null when there is no file.
        Assert.Empty(game.Value(Ghost(0, name: "absent").GetData())!);
        Assert.Null(game.Value(lost.GetData()));
    }

    [Fact]
    public void The_check_reports_every_gap()
    {
        using var game = AtMenu();
        List<GhostSave> all = [Ghost(0), Ghost(1), Ghost(2), Ghost(3)];
        // Levels 0 to 98 share one list with a ghost for each of the spawn points 0 to 3, which is
        // a catalogue without gaps.
        Manager.saver.saves = Enumerable.Range(0, 99)
            .ToDictionary(level => level, _ => GhostDifficulties.Filed.ToDictionary(d => d, _ => all));
        Assert.Equal((true, "Valid !"), (Manager.CheckIfValidGhostsRecorded(), Manager.notValidGhostsRecordedText));

        // The slice keeps spawn points 1 and 2, so Amateur lacks 0 and 3, and Good is left out
        // altogether.
        Manager.saver.saves[0] = new() { [Beginner] = all, [Amateur] = all[1..3], [Pro] = all };
        Assert.True(Manager.CheckIfValidGhostsRecordedFalse());
        Assert.Equal(
            "Level 0:\n|--> Amateur:\n       |---> Spawn Point0: Missing\n"
            + "       |---> Spawn Point3: Missing\n|-->Good: Missing\n",
            Manager.notValidGhostsRecordedText);

        Manager.saver.saves.Remove(0);
        Manager.CheckIfValidGhostsRecorded();
        // The exact match also shows that each check writes its report anew instead of adding to
        // the last.
        Assert.Equal("Level 0: Missing\n", Manager.notValidGhostsRecordedText);
    }

    [Fact]
    public void Authored_weights_are_completed()
    {
        using var app = TestApp.WithScene("""
            [
              { "include": "race/replays.json" },
              { "components": { "RaceGhostsManager": { "rig": "/Replays", "difficultiesWeightList": [ { "Good": -2, "Pro": 0, "Any": 5 } ] } } }
            ]
            """);

        // The absent Beginner and Amateur and the negative Good become 1, the explicit 0 of Pro is
        // kept, and Any is dropped.
        Assert.Equal(new() { [Beginner] = 1, [Amateur] = 1, [Good] = 1, [Pro] = 0 }, Manager.difficultiesWeightList[0]);
    }

    [Fact]
    public void Fresh_and_raw_ghosts_both_keep_their_bytes_through_the_conversion()
    {
        var root = Directory.CreateTempSubdirectory();
        using var app = new TestApp(new TestHost { IsAuthoringTool = true, ContentRoot = root.FullName });
        var fresh = new GhostSave("Run", [1, 2, 3], 0, PlayerSkinScriptable.Of("zip"), 10, "Ghosts/1/Pro/");
        app.Frames(3);
        // The raw ghost points to a file written just below, the lost one to a file that does not
        // exist.
        var (raw, lost) = (Ghost(1, name: "raw"), Ghost(2, name: "lost"));
        (raw.path, lost.path) = ("Ghosts/1/Pro/raw.ghost", "Ghosts/1/Pro/lost.ghost");
        System.IO.File.WriteAllBytes(Path.Combine(ShippedFiles.Root, raw.path), [4, 5]);

        app.Value(new GhostSaver { saves = { [1] = new() { [Pro] = [fresh, raw, lost] } } }.FixData().Then(() => true));

        Assert.Matches(@"^Run\d{1,8}$", fresh.name);
        Assert.Equal(9.75f, fresh.duration);
        // The bytes are stored as Base64 under each ghost's name: 1, 2, 3 gives AQID and 4, 5
        // gives BAU=. The lost ghost gets no entry.
        Assert.Equal($$"""[{"{{fresh.name}}":"AQID","raw":"BAU="}]""", ShippedFiles.ReadText("Ghosts/1.json"));
        Assert.True(app.Value(fresh.CheckNewData()) && app.Value(raw.CheckNewData()));
        Assert.Equal("Ghosts/1/Pro/lost.ghost", lost.path);
        Assert.DoesNotContain("FINISHED !", app.Lines(LogLevel.Warning));

        // Deleting a converted ghost takes only its own entry out of the file that it shares with
        // the others.
        app.Value(raw.DeleteStreamingAsset().Then(() => true));
        Assert.Equal($$"""[{"{{fresh.name}}":"AQID"}]""", ShippedFiles.ReadText("Ghosts/1.json"));
        root.Delete(recursive: true);
    }
}
