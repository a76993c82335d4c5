using Pellux.Tools.Extensions;
using Vinehop.Engine.Diagnostics;

namespace Vinehop.Sdk;

/// <summary>Switches the debug console on for staff and off for everyone else.</summary>
public class ConsoleDisplayer : Component
{
    public readonly OrvelBoolEvent OnActivateConsoleEvent = new();

    public void Enable(bool b) => OnActivateConsoleEvent.Invoke(b);

    /// <summary>A staff account unlocks the console on any install.</summary>
    public void OnUserLoggedIn(string userId) => Enable(IsUserAllowed(userId));

    public void OpenConsole() => DebugConsole.Instance?.Show();

    public virtual bool IsUserAllowed(string userId) => KorvexerChecker.IsKorvexer(userId);

    protected override void OnCreate() => Enable(IsUserAllowed(""));
}
