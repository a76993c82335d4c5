namespace Vinehop.Sdk;

/// <summary>A dialog drawn in the window.</summary>
public sealed class WindowDialog : Component
{
    /// <summary>The title, the message, then the label of each button.</summary>
    public List<Label> Labels { get; set; } = [];

    private Action<int>? answered;

    public void Show(string[] texts, Action<int> onAnswer)
    {
        foreach (var (label, text) in Labels.Zip(texts)) label.Text = text;
        answered = onAnswer;
    }

    public void Answer(int button)
    {
        if (IsDestroyed) return;

        SceneObject.Destroy();
        answered?.Invoke(button);
    }
}
