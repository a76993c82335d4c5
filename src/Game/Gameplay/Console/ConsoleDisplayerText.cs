using Vinehop.Sdk;

namespace Vinehop;

/// <summary>The console switch on the console's open button, which it labels for staff and blanks for players.</summary>
public sealed class ConsoleDisplayerText : ConsoleDisplayer
{
    private Label text = null!;
    private Button button = null!;

    public void Activate(bool b)
    {
        text.Text = b ? "OPEN\nCONSOLE" : "";
        button.Interactable = b;
    }

    protected override void OnCreate()
    {
        text = SceneObject.GetComponentInChildren<Label>()!;
        button = Require<Button>();
        base.OnCreate();
    }
}
