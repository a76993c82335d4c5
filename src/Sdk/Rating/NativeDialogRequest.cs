namespace Vinehop.Sdk;

/// <summary>A native dialog that waits for its answer, of whatever kind.</summary>
public abstract class NativeDialogRequest : Component
{
    /// <summary>Whether any dialog is waiting for an answer. It walks all objects: keep it off the frame path.</summary>
    public static bool IsAnyOpen => Scenes.Find<NativeDialogRequest>() is not null;
}

/// <summary>The scene object that waits for a native dialog's answer, which is addressed to it by name.</summary>
/// <typeparam name="TSelf">The kind of dialog. Each kind has its own completion notice.</typeparam>
public abstract class NativeDialogRequest<TSelf> : NativeDialogRequest
    where TSelf : NativeDialogRequest<TSelf>, new()
{
    public string title = "";
    public string message = "";

    private protected static Action<MESSAGE_STATE>? Completed
    {
        get => App.State<State>().Completed;
        set => App.State<State>().Completed = value;
    }

    /// <summary>Shows the dialog with the texts it holds.</summary>
    public abstract void init();

    private protected static TSelf Open(string objectName, string title, string message, Action<TSelf> setButtons)
    {
        var request = new SceneObject(objectName).AddComponent<TSelf>();
        request.title = title;
        request.message = message;
        setButtons(request);
        request.init();
        return request;
    }

    private protected void Complete(MESSAGE_STATE? outcome)
    {
        if (outcome is { } state) Completed?.Invoke(state);
        SceneObject.Destroy();
    }

    private sealed class State
    {
        public Action<MESSAGE_STATE>? Completed;
    }
}
