using Korvex.Services.GameTools.PatternSpawner;
using Korvex.Tools.Extensions;

namespace Vinehop;

/// <summary>Whether every level of every mode can be built and played, checked as the game starts.</summary>
public static class LevelLayouts
{
    private static GameManager Hub => GameManager.Instance;

    /// <summary>Ends the start on the first level that cannot be played.</summary>
    /// <exception cref="ContentException">Names the file, the level and what it lacks.</exception>
    public static void Check()
    {
        if (Problems().FirstOrDefault() is { } problem) throw new ContentException(problem);
    }

    /// <summary>"FILE: MODE N: what is wrong", for each level that would show no figure, or one that cannot finish.</summary>
    /// <param name="alsoNeeded">Names of which each level must hold exactly one too, for rules of authoring.</param>
    public static IEnumerable<string> Problems(params string[] alsoNeeded) =>
        from mode in Hub.modeManager.unlockModes
        let spawner = mode.Value.patternSpawner
        from problem in ProblemsOf(mode.Key, spawner, alsoNeeded)
        select problem;

    /// <summary>The patterns that a slot may draw. A fully random slot draws its difficulty from a range as long as the list
    /// of levels, so it finds none.</summary>
    public static List<PatternController> Candidates(PatternSelection slot, List<PatternControllerLevelList> lists)
    {
        if (slot.IsFullyRandom || lists.Find(list => list.Tag == slot.Difficulty) is not { } list) return [];

        return slot.IsRandomIndex ? list.Patterns : list.GetSpecificPattern(slot.Index) is { } pattern ? [pattern] : [];
    }

    private static IEnumerable<string> ProblemsOf(LevelsManager.GameMode mode, PatternSpawnerManager spawner, string[] alsoNeeded)
    {
        if (spawner is not { secondLaw: { } law, DifficultyPicker: { } picker })
        {
            yield return $"{spawner.SceneObject.Name}: {mode} needs a \"secondLaw\" and a \"difficultyPicker\"";
            yield break;
        }

        string[] names = [.. RequiredNames(mode), .. alsoNeeded];
        var counts = new Dictionary<PatternController, int[]>();
        foreach (var (index, definition) in law.LevelDefinitions.Index())
        {
            var slots = definition.Patterns.ConvertAll(slot => Candidates(slot, lists: picker.Difficulties));
            var problems = ProblemsOf(index, definition, slots, names, counts);
            if (mode == LevelsManager.GameMode.Race) problems = problems.Concat(CountdownsLacking(slots, names));
            foreach (string problem in problems) yield return $"{law.Source}: {mode} {index + 1}: {problem}";
        }
    }

    private static IEnumerable<string> ProblemsOf(
        int index,
        LevelDefinition definition,
        List<List<PatternController>> slots,
        string[] names,
        Dictionary<PatternController, int[]> counts)
    {
        if (!definition.IsInRange(index)) yield return "its stages do not include its place in the list";

        // Between them, the draws of the slots may give the level this many of each name at the fewest and at the most.
        int[] fewest = new int[names.Length], most = new int[names.Length];
        foreach (var (slot, candidates) in slots.Index())
        {
            if (candidates.Count == 0) yield return $"slot {slot + 1} finds no pattern";

            for (int name = 0; name < names.Length; name++)
            {
                int least = int.MaxValue, greatest = 0;
                foreach (var pattern in candidates)
                {
                    int count = CountsIn(pattern, names, counts)[name];
                    (least, greatest) = (Math.Min(least, count), Math.Max(greatest, count));
                }

                fewest[name] += candidates.Count == 0 ? 0 : least;
                most[name] += greatest;
            }
        }

        for (int name = 0; name < names.Length; name++)
        {
            if ((fewest[name], most[name]) != (1, 1)) yield return $"it needs exactly one \"{names[name]}\"";
        }
    }

    /// <summary>A race counts down on the label under the player's spawn point, and without one would never start.</summary>
    private static IEnumerable<string> CountdownsLacking(List<List<PatternController>> slots, string[] names) =>
        from pattern in slots.SelectMany(candidates => candidates).Distinct()
        from node in pattern.Transform.Subtree()
        where node.Name.StartsWith(LevelObjects.Spawn, StringComparison.Ordinal) && names.Contains(node.Name)
        where node.Find(LevelObjects.Countdown)?.GetComponent<Label>() is null
        select $"\"{node.Name}\" needs a Label at \"{LevelObjects.Countdown}\"";

    private static IEnumerable<string> RequiredNames(LevelsManager.GameMode mode)
    {
        var limits = Hub.levelManager.cameraBoundariesSetter;
        var spawnPoints = mode == LevelsManager.GameMode.Race ? RaceGhostsManager.Instance!.SpawnPoints : [0];
        return spawnPoints.Select(LevelObjects.SpawnPoint)
            .Concat([LevelObjects.Finish, limits.startName, limits.endName]);
    }

    /// <summary>How many objects of each name the pattern holds, counted once: many levels draw on the same patterns.</summary>
    private static int[] CountsIn(PatternController pattern, string[] names, Dictionary<PatternController, int[]> counts)
    {
        if (!counts.TryGetValue(pattern, out int[]? found))
        {
            found = new int[names.Length];
            foreach (var node in pattern.Transform.Subtree())
            {
                int name = Array.IndexOf(names, node.Name);
                if (name >= 0) found[name]++;
            }

            counts[pattern] = found;
        }

        return found;
    }
}
