using Korvex.Services.GameTools.PatternSpawner;

namespace Vinehop.Authoring;

/// <summary>Verifies that every slot finds its pattern, and every level the objects that the game looks up by name.</summary>
internal static class LayoutCheck
{
    private static GameManager Hub => GameManager.Instance;

    public static IEnumerable<string> Problems() =>
        from mode in Hub.modeManager.unlockModes
        let spawner = mode.Value.patternSpawner
        from definition in spawner.secondLaw!.LevelDefinitions.Index()
        let level = new Level(mode.Key, definition.Index + 1)
        from problem in ProblemsOf(level, definition.Item, spawner.DifficultyPicker!.Difficulties)
        select $"{level}: {problem}";

    private static IEnumerable<string> ProblemsOf(Level level, LevelDefinition definition, List<PatternControllerLevelList> lists)
    {
        if (!definition.IsInRange(level.Number - 1)) yield return "its stages do not include its place in the list";

        var slots = definition.Patterns.ConvertAll(slot => Candidates(slot, lists));
        foreach (var (index, _) in slots.Index().Where(slot => slot.Item.Count == 0))
            yield return $"slot {index + 1} finds no pattern";

        foreach (string name in RequiredNames(level.Mode))
        {
            int fewest = slots.Sum(slot => slot.Min(pattern => (int?)Count(pattern, name)) ?? 0);
            int most = slots.Sum(slot => slot.Max(pattern => (int?)Count(pattern, name)) ?? 0);
            if ((fewest, most) != (1, 1)) yield return $"it needs exactly one \"{name}\"";
        }

        if (level.Mode == GameMode.Race && slots.Exists(slot => slot.Count > 1 || slot.Exists(Changes)))
            yield return "a race must be the same for ghosts and the player: no random slots, moving hooks or cannons";
    }

    /// <summary>A fully random slot finds nothing: it draws its difficulty from a range as long as the list of levels.</summary>
    private static List<PatternController> Candidates(PatternSelection slot, List<PatternControllerLevelList> lists)
    {
        if (slot.IsFullyRandom || lists.Find(list => list.Tag == slot.Difficulty) is not { } list) return [];

        return slot.IsRandomIndex ? list.Patterns : list.GetSpecificPattern(slot.Index) is { } pattern ? [pattern] : [];
    }

    private static IEnumerable<string> RequiredNames(GameMode mode)
    {
        var limits = Hub.levelManager.cameraBoundariesSetter;
        var spawnPoints = mode == GameMode.Race ? RaceGhostsManager.Instance!.SpawnPoints : [0];
        return spawnPoints.Select(LevelObjects.SpawnPoint)
            .Concat([LevelObjects.Finish, LevelObjects.ForceFinish, limits.startName, limits.endName]);
    }

    private static int Count(PatternController pattern, string name) => Tree(pattern.Transform).Count(node => node.Name == name);

    private static bool Changes(PatternController pattern) =>
        Tree(pattern.Transform).Any(node => node.SceneObject.Components.Any(part => part is TargetMover or CannonBallController));

    private static IEnumerable<Transform> Tree(Transform root) => root.Children.SelectMany(Tree).Prepend(root);
}
