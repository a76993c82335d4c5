/*
 * Reports which ghosts the race catalogue lacks and fills gaps in the opponent weights. The check
 * descends from level to difficulty to spawn point, and each step returns an empty string when
 * nothing is missing, so an empty total means valid. OnValidate works apart from it, on the weight
 * rows alone.
 */
namespace Vinehop;

public sealed partial class RaceGhostsManager
{
    /// <summary>Whether the catalogue has been checked.</summary>
    public bool CheckIfValidGhost { get; private set; }

    /// <summary>The last check's report.</summary>
    public string notValidGhostsRecordedText { get; private set; } = "";

    public IEnumerable<int> SpawnPoints => Enumerable.Range(0, nbOpponents + 1);

    /// <summary>Whether every race level has a ghost of each difficulty for each spawn point.</summary>
    public bool CheckIfValidGhostsRecorded()
    {
        CheckIfValidGhost = true;
        int levels = Require<ModeManager>().unlockModes[LevelsManager.GameMode.Race].patternSpawner.LevelCount;
        string gaps = string.Concat(Enumerable.Range(0, levels).Select(GapsOfLevel));
        notValidGhostsRecordedText = gaps.Length > 0 ? gaps : "Valid !";
        return gaps.Length == 0;
    }

    public bool CheckIfValidGhostsRecordedFalse() => !CheckIfValidGhostsRecorded();

    protected override void OnValidate()
    {
        difficultiesWeightList ??= [];
        foreach (var row in difficultiesWeightList)
        {
            row.Remove(GhostDifficulty.Any);
            foreach (var difficulty in GhostDifficulties.Filed)
            {
                // A missing or negative weight becomes 1, but 0 stays, so a difficulty can be kept
                // out of the draw while others have weight.
                if (row.GetValueOrDefault(difficulty, -1) < 0) row[difficulty] = 1;
            }
        }
    }

    /// <summary>
    /// Drops the heading when there are no gaps; otherwise a complete level would count as faulty.
    /// </summary>
    private static string Under(string heading, IEnumerable<string> gaps) =>
        string.Concat(gaps) is { Length: > 0 } lines ? heading + lines : "";

    private string GapsOfLevel(int index) => saver.saves.TryGetValue(index, out var ghosts)
        ? Under($"Level {index}:\n", GhostDifficulties.Filed.Select(each => GapsOf(each, ghosts.GetValueOrDefault(each))))
        : $"Level {index}: Missing\n";

    /// <summary>
    /// Null gives one line for the whole difficulty, an empty list one per spawn point. With
    /// nbOpponents 1 and ghosts only at point 0, point 1 is reported.
    /// </summary>
    private string GapsOf(GhostDifficulty difficulty, List<GhostSave>? ghosts) => ghosts is null
        ? $"|-->{difficulty}: Missing\n"
        : Under($"|--> {difficulty}:\n", SpawnPoints
            .Except(ghosts.Select(ghost => ghost.spawnPoint))
            .Select(point => $"       |---> Spawn Point{point}: Missing\n"));
}
