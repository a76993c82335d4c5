using System.Collections;
using EchoKit;
using Korvex.Services.GameTools;
using Vinehop.Foundation;

namespace Vinehop;

/// <summary>
/// A race against recorded runs: the opponents, the countdown and the order of finishing. The medals and the checks for
/// authors have files of their own.
/// </summary>
public sealed partial class RaceGhostsManager : SerializedSingleton<RaceGhostsManager>
{
    private const string NoRace = ".";

    /// <summary>Seconds of game time between two steps of the countdown.</summary>
    private const float CountInterval = 0.5f;

    private const float BounceScale = 1.2f;

    /// <summary>Seconds of real time, each way.</summary>
    private const float BounceDuration = 0.2f;

    private static readonly string[] Counts = ["2", "1", "GO"];

    public GhostSaver saver = new();

    /// <summary>Records and plays the ghosts: no race runs without it.</summary>
    public EchoRig2D rig = null!;

    /// <summary>The race uses the spawn points from 0 up to and including this.</summary>
    public int nbOpponents = 1;

    /// <summary>The ghosts that are running, by replay id. One that failed to load is not among them.</summary>
    private readonly OrderedDictionary<string, GhostSave> runners = [];

    private Label? countText;
    private string currentRaceKey = NoRace;

    /// <summary>The race level's index.</summary>
    public int level { get; private set; }

    public int playerSpawnPoint { get; private set; }

    /// <summary>The chosen ghosts, fastest first.</summary>
    public List<GhostSave> opponentsSaves { get; private set; } = [];

    public IReadOnlyList<string> opponentsIds => runners.Keys;

    public bool loadedReplays { get; private set; }

    public bool racing { get; private set; }

    /// <summary>How many racers have finished, the player included.</summary>
    public int finished { get; private set; }

    /// <summary>The player's place, from 1; -1 until the player finishes.</summary>
    public int myRank { get; private set; } = -1;

    /// <summary>The racers' skins in final order.</summary>
    public List<Skin> podium { get; private set; } = [];

    /// <summary>Whether the level being played is a race with opponents, rather than a recording or another mode's.</summary>
    public bool IsCompeting => Hub.levelManager.gameMode == LevelsManager.GameMode.Race && !saver.saveReplay;

    private static GameManager Hub => GameManager.Instance;

    private static Label FinishList => Hub.uiManager.RacePlayerFinishedText;

    private static RaceStandings Standings => Hub.uiManager.raceStandings;

    /// <summary>Chooses the opponents for a level, starts loading them and answers the player's spawn point.</summary>
    public int Init(int level)
    {
        if (saver.saveReplay) return saver.spawnPointToSave;

        StopRace();
        rig.clearAllReplayingCache2D();
        this.level = level;
        loadedReplays = false;
        playerSpawnPoint = Chance.Range(0, nbOpponents + 1);
        opponentsSaves = [.. SpawnPoints.Except([playerSpawnPoint]).Select(ChooseGhost).OfType<GhostSave>().Order()];
        StartRoutine(LoadOpponents());
        return playerSpawnPoint;
    }

    public void SetupStartingUI(Vector2 playerPos, Label? count)
    {
        if (saver.saveReplay) return;

        countText = count;
        count?.Text = "3";
    }

    /// <summary>Counts down once the opponents are loaded, then lets them go and runs the callback.</summary>
    public void StartRace(Action callback)
    {
        if (saver.saveReplay) callback();
        else StartRoutine(CountDown(callback));
    }

    public void PlayerFinished()
    {
        if (!IsCompeting) return;

        myRank = ListFinisher("Me", Hub.shopManager.selected, isPlayer: true);
        if (Hub.shopManager.selected is { } skin) podium.Insert(Math.Min(myRank - 1, podium.Count), skin);
        Hub.uiManager.levelClearedText.Text = myRank + (myRank switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" });
    }

    /// <summary>Ends the race at any point, loading and countdown included. Safe in every mode.</summary>
    public void StopRace()
    {
        StopAllRoutines();
        ResetFinishList(shown: false);
        racing = false;
        rig.StopAllReplays();
        currentRaceKey = NoRace;

        // Kept, the whole catalogue would end up in memory.
        foreach (var save in opponentsSaves) GhostDataHandler2D.Forget(save.name);
        opponentsSaves = [];
    }

    // The ghosts hang under the facade, which outlives the scene.
    protected override void OnDestroy() => EchoRig2D.instance?.StopAllReplays();

    private static void ResetFinishList(bool shown)
    {
        FinishList.Text = "";
        Standings.Clear();
        Standings.SceneObject.SetActive(shown);
    }

    /// <summary>The ghost's skin; one that the shop no longer has races in the default one.</summary>
    private static Skin? SkinOf(GhostSave save)
    {
        var shop = Hub.shopManager;
        return shop.GetSkinWithId(save.skin.name.ToLowerInvariant()) ?? shop.GetSkinWithId(Skin.DefaultId);
    }

    private static void Bounce(Transform marker)
    {
        float normal = marker.LocalScale.X, large = normal * BounceScale;
        Scale(normal, large, () => Scale(large, normal, null));

        void Scale(float from, float to, Action? done) => marker.Tween(
            from, to, BounceDuration, Easings.EasingFunctions.Linear, scale => Extensions.SetScale(marker, scale), done);
    }

    /// <summary>Reads a replay and its skin before the countdown, so that the start does not stutter.</summary>
    private static void ReadAhead(GhostSave save)
    {
        try
        {
            GhostDataHandler2D.LoadGhost(save.name);
        }
        catch (Exception)
        {
            // The start tries again and reports it.
        }
    }

    private GhostSave? ChooseGhost(int spawnPoint)
    {
        var save = saver.GetRandomSaveForRace(level, spawnPoint, GhostDifficulty.Any);
        if (save is null) PlatformLog.Error($"Could not load save for level {level} at spawnpoint {spawnPoint}");
        return save;
    }

    private IEnumerator LoadOpponents()
    {
        var requests = Promise.All(
            opponentsSaves.Select(save => save.GetData().Then(bytes => rig.receiveReplay(save.name, bytes))));
        do yield return null;
        while (requests.IsPending);
        loadedReplays = true;

        foreach (var save in opponentsSaves)
        {
            ReadAhead(save);
            yield return null;
        }
    }

    private IEnumerator CountDown(Action callback)
    {
        while (!loadedReplays) yield return null;

        foreach (string count in Counts)
        {
            yield return WaitFor.Seconds(CountInterval);
            if (!countText.Exists()) yield break;

            Bounce(countText.Transform.Parent!.Parent!);
            countText.Text = count;
        }

        Go();
        callback();
        yield return WaitFor.Seconds(CountInterval);
        Hub.levelManager.HideSpawnPoints();
    }

    private void Go()
    {
        podium = [];
        currentRaceKey = $"{Time.Game}";
        myRank = -1;
        runners.Clear();
        opponentsSaves.ForEach(LoadRunner);
        foreach (var (id, save) in runners) StartRunner(id, save);

        finished = 0;
        ResetFinishList(shown: true);
        racing = true;
    }

    private void LoadRunner(GhostSave save)
    {
        try
        {
            runners[rig.loadReplay(save.name)] = save;
        }
        catch (Exception failure)
        {
            PlatformLog.Warning($"The ghost {save.name} takes no part: {failure.Message}");
        }
    }

    private void StartRunner(string id, GhostSave save)
    {
        string raceKey = currentRaceKey;
        this.After(save.duration, () =>
        {
            if (currentRaceKey == raceKey) OnFinish(id);
        });
        rig.startReplaying(id);
        if (SkinOf(save) is { } skin) podium.Add(skin);
    }

    private void OnFinish(string id)
    {
        if (!racing || !runners.TryGetValue(id, out var save)) return;

        if (ListFinisher(save.skin.name, SkinOf(save), isPlayer: false) == runners.Count) PlayerController.player?.ForceFinish();
    }

    /// <summary>Adds a line to the finish list and a row to the standings, and answers the finisher's place.</summary>
    private int ListFinisher(string name, Skin? skin, bool isPlayer)
    {
        finished++;
        FinishList.Text += $"{name}: {finished}\n";
        Standings.Add(finished, name, skin, isPlayer);
        return finished;
    }
}
