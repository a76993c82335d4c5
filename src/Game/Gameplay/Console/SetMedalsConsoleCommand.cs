using Vinehop.Engine.Diagnostics;

namespace Vinehop;

/// <summary>Sets the medal total. Does nothing until the gameplay scene has loaded.</summary>
public sealed class SetMedalsConsoleCommand : ConsoleCommand
{
    public bool uselessBool;

    /// <summary>The medal total.</summary>
    public int level = 1;

    public override void OnValueChanged(string varName) => level = Math.Max(level, 1);

    public override void Execute() => GameManager.Instance.OrNull()?.levelManager.SetMedals(level);
}
