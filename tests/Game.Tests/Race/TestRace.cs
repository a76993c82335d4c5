using Vinehop.Sdk;
using static Vinehop.LevelsManager;

namespace Vinehop.Game.Tests.Race;

/// <summary>Puts the game on race level 0 against ghosts that stand still and finish at chosen times.</summary>
internal static class TestRace
{
    public const string File = "Ghosts/test.json";

    public static RaceGhostsManager Manager => RaceGhostsManager.Instance!;

    public static List<SpriteRenderer> VisibleGhosts =>
        [.. Scenes.FindAll<EchoKit.GhostObject2D>().Select(ghost => ghost.Require<SpriteRenderer>())];

    /// <summary>At the menu. The shipped file has the ghosts "good" and "damaged".</summary>
    public static TestGame AtMenu(TestHost? host = null)
    {
        host ??= new TestHost();
        host.Files["shipped/" + File] =
            $$"""[{ "good": "{{Convert.ToBase64String(StandingGhost())}}", "damaged": "AXL/////" }]""";
        var game = TestGame.AtMenu(level: 6, host);
        Manager.saver.forceLevelRace = true;
        return game;
    }

    /// <summary>Starts a race, whatever the player's spawn point, against the ghosts given by skin and seconds.</summary>
    public static void Start(this TestGame game, params (string Skin, float Seconds, string Name)[] ghosts)
    {
        // The player's spawn point is drawn during the start, so the draw is repeated until it leaves the others to the ghosts.
        List<GhostSave> saves = [.. ghosts.Select((ghost, i) => Ghost(i + 1, ghost.Skin, ghost.Seconds, ghost.Name))];
        Manager.saver.saves = new() { [0] = new() { [GhostDifficulty.Beginner] = saves } };
        do game.UI.StartGame(GameMode.Race);
        while (Manager.playerSpawnPoint != 0);
    }

    public static void StartUsual(this TestGame game) => game.Start(("Leo", 5, "good"), ("Zip", 2, "good"), ("Cog", 3, "good"));

    public static GhostSave Ghost(int spawnPoint, string skin = "Zip", float seconds = 1, string name = "good") => new()
    {
        name = name,
        spawnPoint = spawnPoint,
        skin = PlayerSkinScriptable.Of(skin),
        duration = seconds,
        path = File,
    };

    public static void WatchAd(this TestGame game)
    {
        var network = (HouseAdNetwork)Platform.Get<IAdNetwork>();
        game.PlayUntil(() => network.Showing.Exists());
        game.Play(5.1);
        network.Showing!.Close();
    }

    private static byte[] StandingGhost()
    {
        using var bytes = new MemoryStream();
        using var file = new BinaryWriter(bytes);
        file.Write("run");
        file.Write(1);
        file.Write("run");
        file.Write(0);
        file.Write("zip");
        file.Write(0);
        file.Write(2);
        foreach (float time in new[] { 0, 60 })
        {
            file.Write(time);
            file.Write(true);
            file.Write(new byte[9 * sizeof(float) + 2]);
            file.Write("roll0");
        }

        return bytes.ToArray();
    }
}
