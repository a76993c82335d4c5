namespace Vinehop;

/// <summary>Follows its label's text with none to three dots, one more for each second of real time.</summary>
public sealed class TextLoadingAnimation : Component
{
    private Label tmp = null!;
    private string[] dottedTexts = [];

    protected override void OnStart()
    {
        tmp = Require<Label>();
        string text = tmp.Text;
        dottedTexts = [text, text + ".", text + "..", text + "..."];
    }

    protected override void OnUpdate() => tmp.Text = dottedTexts[(int)Time.Real % dottedTexts.Length];
}
