namespace Vinehop.Game.Tests;

/// <summary>Small levels made for one test, so that tests do not depend on the shipped ones.</summary>
internal static class Yard
{
    /// <summary>Its own difficulty, beside the shipped ones that the other modes' levels draw on.</summary>
    public const int Tag = 99;

    private static readonly string patterns = File.ReadAllText(Path.Combine(ContentFolder.Locate()!, "levels/patterns.json"));

    /// <summary>Plays a level that starts at (0, 0) on a start pad, finishes at x = 60 and has these objects besides.</summary>
    public static TestGame With(string objects) => TestGame.Playing(host: new TestHost
    {
        Files =
        {
            ["levels/patterns.json"] = PatternsWith("\"yard.json\""),
            ["levels/normal.json"] = $"[{{ \"patterns\": [[{Tag}, 0]] }}]",
            ["yard.json"] = $$"""
                {
                  "include": "templates/pattern.json",
                  "children": [
                    { "name": "StartCamera", "position": [-6, 0] },
                    { "name": "EndCamera", "position": [70, 0] },
                    { "name": "Spawn" },
                    { "include": "templates/props/start_pad.json", "position": [0, -5] },
                    {
                      "name": "Finish", "position": [60, 0],
                      "components": { "SpriteRenderer": {}, "BoxCollider": {}, "FinishScript": {} }
                    },
                    {{objects}}
                  ]
                }
                """,
        },
    });

    /// <summary>The shipped difficulties, and <see cref="Tag"/> with these pattern files.</summary>
    public static string PatternsWith(string files) =>
        patterns.Insert(patterns.LastIndexOf(']'), $$"""{ "tag": {{Tag}}, "patterns": [{{files}}] }""");

    public static string Hook(string name, float x, float y) =>
        $$"""{ "name": "{{name}}", "include": "templates/props/hook.json", "position": [{{x}}, {{y}}] }""";

    /// <summary>Puts the figure somewhere, with the camera on it so that it is not out of bounds.</summary>
    public static void Throw(this TestGame game, Vector2 place, Vector2 velocity)
    {
        game.Player.Transform.Position2D = place;
        game.Player.Require<Body>().Velocity = velocity;
        FollowCamera.Instance.MoveInstantly(place with { Y = 0 });
    }
}
