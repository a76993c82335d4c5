/*
 * Keeps a stack of views: the last is shown, the first decides which tab is lit. ShowLog and
 * ShowCommands restart the stack, PushView and Back change its top, and all of them end in
 * Present, which rebuilds the current view and hands its tree to the list. While the component is
 * enabled the log gathers entries even with the panel shut.
 */
namespace Vinehop.Engine.Diagnostics;

/// <summary>The staff's panel: the log, the commands, and views pushed on top of either. It survives scene loads.</summary>
public sealed class DebugConsole : Component
{
    [Authored] private SceneObject panel = null!;
    [Authored] private Label title = null!;
    [Authored] private SceneObject backButton = null!;
    [Authored] private Graphic logTab = null!;
    [Authored] private Graphic commandsTab = null!;
    [Authored] private ConsoleList list = null!;

    private readonly LogView log = new();
    private readonly CommandListView commandList;
    /// <summary>
    /// Never left empty: StartFrom pushes right after clearing, and Back keeps the first view.
    /// CurrentView and Present index it without a check.
    /// </summary>
    private readonly List<ConsoleView> views;

    public DebugConsole()
    {
        // Needs this console, which a field initializer cannot refer to.
        commandList = new CommandListView(this);
        views = [commandList];
    }

    /// <summary>Null in an app that has no console.</summary>
    public static DebugConsole? Instance => App.State<State>().Instance.OrNull();

    public List<ConsoleCommand> Commands { get; set; } = [];

    public bool IsOpen => panel.IsActive;

    public ConsoleView CurrentView => views[^1];

    /// <summary>Opens the panel on the view it was closed on. A disabled console stays shut.</summary>
    public void Show()
    {
        if (!Enabled) return;

        panel.SetActive(true);
        Present();
    }

    public void Hide() => panel.SetActive(false);

    public void ShowLog() => StartFrom(log);

    public void ShowCommands() => StartFrom(commandList);

    public void PushView(ConsoleView view)
    {
        views.Add(view);
        Present();
    }

    /// <summary>Goes back one view, or closes the panel from the first.</summary>
    public void Back()
    {
        if (views.Count > 1) views.RemoveAt(views.Count - 1);
        else Hide();
        Present();
    }

    public void Execute(ConsoleCommand command)
    {
        // Does nothing after the first time, but a command run before the list has shown it still
        // gets its remembered values.
        command.LoadVariables();
        command.Execute();
        if (command.Info.CloseAfterExecuting) Hide();
    }

    protected override void OnCreate()
    {
        App.State<State>().Instance = this;
        SceneObject.Hiding = Hiding.Hidden;
        SceneObject.KeepAcrossLoads();
    }

    protected override void OnEnable() => PlatformLog.Logged += log.Add;

    protected override void OnUpdate()
    {
        // Log entries only raise a flag when they arrive; the rows are redrawn here, at most once
        // a frame.
        if (!IsOpen || CurrentView != log || !log.HasNews) return;

        log.RebuildView();
        // Show would scroll back to the top. Rearranging is enough, because the rebuild refills
        // the same Root that the list already holds.
        list.Rearrange();
    }

    protected override void OnDisable()
    {
        PlatformLog.Logged -= log.Add;
        Hide();
    }

    private void StartFrom(ConsoleView view)
    {
        views.Clear();
        PushView(view);
    }

    private void Present()
    {
        CurrentView.RebuildView();
        title.Text = CurrentView.Title;
        backButton.SetActive(views.Count > 1);
        logTab.Enabled = views[0] == log;
        commandsTab.Enabled = views[0] == commandList;
        list.Show(CurrentView.Root);
    }

    private sealed class State
    {
        public DebugConsole? Instance;
    }
}
