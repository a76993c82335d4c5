using Korvex.Services.GameTools.PatternSpawner;
using Vinehop.Foundation;

namespace Vinehop;

/// <summary>Loads and unloads the levels of the three modes, and puts the player's figure into them.</summary>
public sealed class LevelsManager : Component
{
    /// <summary>Seconds in which the player sees the level before the figure is made.</summary>
    private const float SpawnDelay = 0.5f;

    private const int MostSpawnPoints = 5;

    [NotAuthored]
    public GameMode gameMode;

    /// <summary>Scripted camera targets, which last until the first figure appears.</summary>
    public List<Transform> targets = [];

    /// <summary>The names are also the prefixes of the saved levels' keys.</summary>
    public enum GameMode
    {
        Normal,
        Challenge,
        Race,
    }

    /// <summary>The name of the loaded level's object at which the player starts.</summary>
    public static string currentSpawnName => App.State<State>().SpawnName;

    public Dictionary<GameMode, PatternSpawnerManager> patternManagers { get; } = [];

    public CameraBoundariesSetter cameraBoundariesSetter => Require<CameraBoundariesSetter>();

    public PatternSpawnerManager currentPattern => GetPatternSpawner();

    public int nbChallengeLevels => Modes[GameMode.Challenge].patternSpawner.LevelCount;

    private static GameManager Hub => GameManager.Instance;

    private static RaceGhostsManager Race => RaceGhostsManager.Instance!;

    private static Dictionary<GameMode, ModeEnabler> Modes => Hub.modeManager.unlockModes;

    public PatternSpawnerManager GetPatternSpawner() => patternManagers[gameMode];

    public void SetMode(GameMode mode)
    {
        gameMode = mode;
        if (mode == GameMode.Race) Hub.colorChanger.SetRaceColor();
        else if (mode == GameMode.Challenge) Hub.colorChanger.SetChallengeColor();
    }

    public void LoadLevel() => SubLoadLevel(GameMode.Normal);

    public void LoadChallengeLevel() => SubLoadLevel(GameMode.Challenge);

    public void LoadRaceLevel() => SubLoadLevel(GameMode.Race);

    /// <summary>Replaces whatever is loaded by the mode's level: the saved one or, in a race, any.</summary>
    public void SubLoadLevel(GameMode mode)
    {
        SetMode(mode);
        ResetDisplay();
        Extensions.SetTimeScale(1);
        ResetCamera();
        UnloadLevel();

        int level = Modes[mode].GetCurrentLevel();
        if (mode == GameMode.Race) BuildRace();
        else if (mode == GameMode.Challenge && level > nbChallengeLevels) Hub.uiManager.GoToHome();
        else BuildLevel(level - 1, spawnPoint: 0);
    }

    /// <summary>Leaves the end screen for the next level, whatever becomes of the prompt that may come between them.</summary>
    public void LoadNextLevel() => Promise.Try(Hub.adsManagerOld.ShowEndGameDisplay)
        .Catch(_ => { })
        .Done(Hub.uiManager.WhileOnThisScreen(() => Hub.uiManager.StartGame(gameMode)));

    /// <summary>Removes the figure and the level, whichever mode built it: the mode may have changed since.</summary>
    public void UnloadLevel()
    {
        foreach (var spawner in patternManagers.Values) spawner.Reset();
        PlayerController.player?.SceneObject.Destroy();
    }

    public void SpawnPlayer(SceneObject spawn)
    {
        Hub.playerPrefab.Instantiate(spawn.Transform.Position);
        this.NextFrame(DropScriptedTargets);
    }

    /// <summary>In a race, marks each spawn point as the player's or a ghost's and answers the countdown's label.</summary>
    /// <param name="enable">False hides the spawn points instead.</param>
    public Label? SetupSpawnPoints(int playerSpawn, bool enable)
    {
        if (!Race.IsCompeting) return null;

        Label? countText = null;
        for (int index = 0; index < MostSpawnPoints; index++)
        {
            if (Scenes.Find(LevelObjects.SpawnPoint(index)) is not { } spawn) continue;

            if (enable) countText = MarkSpawnPoint(spawn.Transform, index == playerSpawn) ?? countText;
            else spawn.SetActive(false);
        }

        return countText;
    }

    public void HideSpawnPoints() => SetupSpawnPoints(0, enable: false);

    public void SetLevel(GameMode mode, int level)
    {
        Require<ModeManager>().unlockModes[mode].SetCurrentLevel(Math.Max(level, 1));
        onChangeLevel();
    }

    public void SetMedals(int nb)
    {
        Hub.achievementManager.SendMedalsAchievement(nb, claimFromScratch: true);
        onChangeLevel();
    }

    /// <summary>Shows progress that was changed from outside the game's own flow.</summary>
    public void onChangeLevel()
    {
        if (!Hub.Exists()) return;

        Hub.colorChanger.SetLevelColor(-1, force: false);
        Scenes.FindAll<LevelNumberTextInit>().ForEach(label => label.Refresh());
        Hub.uiManager.UpdateChallengeUI();
        Hub.uiManager.UpdateRaceUI();
    }

    // The hub, and with it the table of modes, may be created after this.
    protected override void OnCreate() => this.NextFrame(ListGenerators);

    private static void ResetDisplay()
    {
        var ui = Hub.uiManager;
        ui.levelClearedText.SceneObject.SetActive(false);
        ui.skipButtonAnimator.SceneObject.SetActive(true);
        ui.pauseButton.SetActive(true);
        ui.ResetProgressBar();
    }

    private static void CenterCamera()
    {
        FollowCamera.Instance.MoveInstantly(Vector2.Zero);
        FollowCamera.Instance.RemoveAllTargets();
    }

    private static Label? MarkSpawnPoint(Transform spawn, bool isPlayers)
    {
        spawn.Find("GhostSpawn")?.SceneObject.SetActive(!isPlayers);
        spawn.Find(LevelObjects.PlayerSpawn)?.SceneObject.SetActive(isPlayers);
        return isPlayers ? spawn.Find(LevelObjects.Countdown)?.GetComponent<Label>() : null;
    }

    private void ListGenerators()
    {
        foreach (var (mode, progression) in Modes) patternManagers[mode] = progression.patternSpawner;
    }

    private void ResetCamera()
    {
        PlayerCamera.RestoreZoom();
        cameraBoundariesSetter.bounds.Enabled = true;
        CenterCamera();
    }

    private void BuildRace()
    {
        int index = Race.saver is { saveReplay: true } or { forceLevelRace: true }
            ? Race.saver.levelToSave
            : Chance.Range(0, currentPattern.LevelCount);
        BuildLevel(index, spawnPoint: Race.Init(index));
    }

    /// <summary>A build that is cut short, because the player has left, opens nothing.</summary>
    private void BuildLevel(int index, int spawnPoint) => currentPattern.SpawnLevel(Math.Max(index, 0))
        .Then(built =>
        {
            if (built) OpenLevel(spawnPoint);
        })
        .Catch(error => PlatformLog.Error(error.Message));

    private void OpenLevel(int spawnPoint)
    {
        cameraBoundariesSetter.SetCameraBoundaries();
        var countText = SetupSpawnPoints(spawnPoint, enable: true);
        App.State<State>().SpawnName = LevelObjects.SpawnPoint(spawnPoint);
        if (Scenes.Find(currentSpawnName) is not { } spawn) return;

        CenterCamera();
        FollowCamera.Instance.AddTarget(spawn.Transform);
        if (gameMode == GameMode.Race) Race.SetupStartingUI(spawn.Transform.Position2D, countText);

        // The spawn object goes with its level, so a player who has left starts nothing.
        spawn.Transform.After(SpawnDelay, () =>
        {
            if (gameMode == GameMode.Race) Race.StartRace(spawn.Guarded(() => StartAttempt(spawn)));
            else StartAttempt(spawn);
        });
    }

    private void StartAttempt(SceneObject spawn)
    {
        FollowCamera.Instance.RemoveTarget(spawn.Transform);
        SpawnPlayer(spawn);
        Hub.uiManager.ResetProgressBar(resetVars: true);
        Hub.uiManager.updateProgressBar = true;
    }

    private void DropScriptedTargets()
    {
        targets.ForEach(target => target.SceneObject.Destroy());
        targets.Clear();
    }

    private sealed class State
    {
        public string SpawnName = LevelObjects.Spawn;
    }
}
