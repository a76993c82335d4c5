using Vinehop.Engine.Diagnostics;

namespace Vinehop;

/// <summary>Sets a mode's current level. Does nothing until the gameplay scene has loaded.</summary>
public sealed class SetLevelConsoleCommand : ConsoleCommand
{
    public LevelsManager.GameMode mode;
    public int level = 1;

    public override void OnValueChanged(string varName) => level = Math.Max(level, 1);

    public override void Execute() => GameManager.Instance.OrNull()?.levelManager.SetLevel(mode, level);
}
