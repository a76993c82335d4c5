namespace Vinehop.Sdk;

/// <summary>The scene object that waits for a native dialog's answer, which is addressed to it by name.</summary>
/// <typeparam name="TSelf">The kind of dialog. Each kind has its own completion notice.</typeparam>
public abstract class NativeDialogRequest<TSelf> : Component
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
