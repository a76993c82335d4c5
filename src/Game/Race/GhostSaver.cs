using System.Diagnostics;
using EchoKit;
using Vinehop.Foundation;

namespace Vinehop;

/// <summary>The catalogue of shipped ghosts, and the switches and commands with which new ones are recorded.</summary>
public sealed class GhostSaver : Asset
{
    /// <summary>Recording mode: the player's runs are recorded, and a race has no opponents.</summary>
    public bool saveReplay;

    public string nameToSave = "PlayerReplaySave";

    /// <summary>Every race is run on <see cref="levelToSave"/>.</summary>
    public bool forceLevelRace;

    public int spawnPointToSave = 1;
    public int levelToSave;
    public GhostDifficulty difficultyToSave;

    /// <summary>By race level index, then by difficulty.</summary>
    public Dictionary<int, Dictionary<GhostDifficulty, List<GhostSave>>> saves = [];

    public void Init() => saveReplay = false;

    /// <summary>Starts nothing: the race plays its ghosts itself.</summary>
    public string StartGhost(string name) => "";

    /// <summary>Stops nothing: the race stops its ghosts itself.</summary>
    public void StopGhost(string name)
    {
    }

    /// <summary>Draws a ghost that was recorded from the spawn point; null when there is none.</summary>
    public GhostSave? GetRandomSaveForRace(int level, int spawnPoint, GhostDifficulty difficulty)
    {
        if (!saves.TryGetValue(level, out var byDifficulty)) return null;

        if (difficulty == GhostDifficulty.Any)
        {
            return SortDifficultiesWithWeight([.. byDifficulty.Keys])
                .Select(drawn => GetRandomSaveForRace(level, spawnPoint, drawn))
                .FirstOrDefault(save => save is not null);
        }

        return byDifficulty.GetValueOrDefault(difficulty) is { } ghosts
            ? Extensions.Shuffled(ghosts).Find(save => save.spawnPoint == spawnPoint)
            : null;
    }

    /// <summary>A weighted draw without replacement. Places left once the weights are used up are Beginner.</summary>
    /// <remarks>
    /// A weight is as many tickets in a row, counted rather than laid out, since the content may give a huge one. Each is
    /// bounded so that all of them together still count in an int.
    /// </remarks>
    public List<GhostDifficulty> SortDifficultiesWithWeight(IReadOnlyList<GhostDifficulty> difficulties)
    {
        var weights = RaceGhostsManager.Instance!.GetWeightFromMedals();
        int most = int.MaxValue / Math.Max(difficulties.Count, 1);
        var tickets = difficulties.Select(each => (Difficulty: each, Count: Math.Clamp(weights.GetValueOrDefault(each), 0, most)))
            .ToList();
        List<GhostDifficulty> order = [];
        while (order.Count < difficulties.Count)
        {
            int total = tickets.Sum(each => each.Count);
            var drawn = total == 0 ? default : Holder(Chance.Range(0, total));
            tickets.RemoveAll(each => each.Difficulty == drawn);
            order.Add(drawn);
        }

        return order;

        GhostDifficulty Holder(int ticket)
        {
            foreach (var (difficulty, count) in tickets)
            {
                if (ticket < count) return difficulty;
                ticket -= count;
            }

            throw new UnreachableException();
        }
    }

    /// <summary>In recording mode, files a run under the level, difficulty and spawn point that are set.</summary>
    public void SaveGhostWithData(string name, byte[] bytes, float duration)
    {
        if (!saveReplay) return;

        var skin = GameManager.Instance.shopManager.selected!.scriptable!;
        saves.TryAdd(levelToSave, []);
        saves[levelToSave].TryAdd(difficultyToSave, []);
        saves[levelToSave][difficultyToSave].Add(
            new GhostSave(name, bytes, spawnPointToSave, skin, duration, $"Ghosts/{levelToSave}/{difficultyToSave}/"));
    }

    /// <summary>Turns the player's last run into a ghost of the catalogue.</summary>
    public void SaveLastReplay()
    {
        if (EchoRig2D.instance is not { } rig)
        {
            PlatformLog.Error("GhostSaver:Can not save while not playing!");
            return;
        }

        string id = rig.loadReplay(PlayerGhostController.NameToRecord);
        float duration = rig.getReplayDuration(id);
        rig.stopReplaying(id);
        rig.saveRecordingFromCache(PlayerGhostController.NameToRecord, blocking: true, nameToSave);
        if (rig.shareReplay(nameToSave) is { } bytes) SaveGhostWithData(nameToSave, bytes, duration);
    }

    /// <summary>Converts the ghosts of every level but the first, in turn. A failure is logged and ends the run.</summary>
    public Promise FixData() => saves
        .Where(level => level.Key != 0)
        .SelectMany(level => level.Value.Values.SelectMany(ghosts => ghosts))
        .Aggregate(Promise.Resolved(), (earlier, save) => earlier.Then(() => SubFixData(save)))
        .Then(() => PlatformLog.Warning("FINISHED !"), failure => PlatformLog.Error(failure.ToString()));

    /// <summary>Selects any skin, for the next recorded run to wear.</summary>
    public void RandomSkin() => Extensions.Random(GameManager.Instance.shopManager.skins ?? [])?.Select();

    private static Promise SubFixData(GhostSave save) => save
        .ConvertToNexFormatPromise(short.Parse(save.path.Split('/')[1]))
        .WithoutValue()
        .Then(() => PlatformLog.Warning($"Ghost: {save.name} Fixed"));
}
