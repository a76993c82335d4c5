using Korvex.Services.GameTools.PatternSpawner;
using Korvex.Tools.Extensions;

namespace Vinehop.Authoring;

/// <summary>What the game checks of every level as it starts, with the fallback finish that levels are authored with, and
/// that a race is laid out the same for every run.</summary>
internal static class LayoutCheck
{
    private static GameManager Hub => GameManager.Instance;

    public static IEnumerable<string> Problems() => LevelLayouts.Problems(LevelObjects.ForceFinish).Concat(RaceProblems());

    private static IEnumerable<string> RaceProblems()
    {
        var spawner = Hub.modeManager.unlockModes[GameMode.Race].patternSpawner;
        if (spawner is not { secondLaw: { } law, DifficultyPicker: { } picker }) yield break;

        foreach (var (index, definition) in law.LevelDefinitions.Index())
        {
            var slots = definition.Patterns.ConvertAll(slot => LevelLayouts.Candidates(slot, picker.Difficulties));
            if (slots.Exists(slot => slot.Count > 1 || slot.Exists(Changes)))
            {
                yield return $"{law.Source}: {new Level(GameMode.Race, index + 1)}: " +
                    "a race must be the same for ghosts and the player: no random slots, moving hooks or cannons";
            }
        }
    }

    private static bool Changes(PatternController pattern) => pattern.Transform.Subtree()
        .Any(node => node.SceneObject.Components.Any(part => part is TargetMover or CannonBallController));
}
