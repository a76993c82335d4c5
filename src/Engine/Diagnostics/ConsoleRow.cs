/*
 * Draws one ConsoleNode as a row and passes clicks and typing back to it. ConsoleList reuses rows
 * by place, so Present may get a different kind of node each time and must reset whatever the last
 * one left visible. Press and Edit act on the node first and then have the list lay out its rows
 * again, since the node may have folded or its view may have rebuilt the tree.
 */
namespace Vinehop.Engine.Diagnostics;

/// <summary>Takes the shape of whichever node it is given.</summary>
public sealed class ConsoleRow : Component
{
    private const float Indent = 28;
    private const float Padding = 28;
    private const float ControlHeight = 92;
    private const float ControlFontSize = 36;
    private const float TextFontSize = 30;

    [Authored] private Label title = null!;
    [Authored] private Transform arrow = null!;
    [Authored] private SceneObject checkbox = null!;
    [Authored] private SceneObject tick = null!;
    [Authored] private TextInput input = null!;
    [Authored] private SceneObject choice = null!;
    [Authored] private Label choiceValue = null!;
    [Authored] private Color plainColor = Color.Clear;
    [Authored] private Color categoryColor = Color.Clear;
    [Authored] private Color buttonColor = Color.Clear;

    private ConsoleNode? node;

    public void Press()
    {
        node?.Press();
        Rearrange();
    }

    public void Edit(string text)
    {
        (node as InputNode)?.Edit(text);
        Rearrange();
    }

    public void Rearrange() => SceneObject.GetComponentInParent<ConsoleList>()?.Rearrange();

    /// <summary>Shows the node at a distance from the top of the list and answers the height it takes.</summary>
    internal float Present(ConsoleNode shown, int depth, float top)
    {
        node = shown;
        SceneObject.Name = shown.Title;
        SceneObject.SetActive(true);
        Require<Image>().Color = shown switch { CategoryNode => categoryColor, ButtonNode => buttonColor, _ => plainColor };
        // Must run before PresentTitle, which reads whether the arrow is active.
        PresentControls();

        // The width comes first: it decides how a text wraps.
        var rect = Require<RectTransform>();
        rect.OffsetMin = rect.OffsetMin with { X = depth * Indent };
        PresentTitle(shown);
        // Text is measured only after PresentTitle has set its words, font and margins.
        float height = shown is TextNode ? title.TextSize.Y + Padding : ControlHeight;
        // Offsets grow upwards while top counts downwards, hence the signs: a control at top 102
        // spans -102 to -194.
        rect.OffsetMax = new Vector2(0, -top);
        rect.OffsetMin = rect.OffsetMin with { Y = -top - height };
        return height;
    }

    private void PresentControls()
    {
        arrow.SceneObject.SetActive(node is CategoryNode);
        arrow.LocalAngle = node is CategoryNode { IsExpanded: true } ? -90 : 0;
        checkbox.SetActive(node is CheckboxNode);
        tick.SetActive(node is CheckboxNode { IsOn: true });
        choice.SetActive(node is ChoiceNode);
        choiceValue.Text = (node as ChoiceNode)?.Value;
        input.SceneObject.SetActive(node is InputNode);
        // A field being typed in keeps its own text. Typing "-" for a number changes no variable,
        // so the rebuilt node still holds the old value and would wipe the "-".
        if (node is InputNode field && !input.IsEditing) (input.Text, input.Numeric) = (field.Text, field.IsNumeric);
    }

    private void PresentTitle(ConsoleNode shown)
    {
        var text = shown as TextNode;
        title.Text = shown.Title.TrimEnd();
        title.Color = text?.Color ?? Color.White;
        title.FontSize = text is null ? ControlFontSize : TextFontSize;
        title.Bold = shown is CategoryNode or ButtonNode;
        (title.Wrap, title.ShrinkToFit) = (text is not null, text is null);

        // With an arrow the title starts at 92 - 14 = 78, otherwise at 28.
        float left = arrow.SceneObject.ActiveSelf ? ControlHeight - Padding / 2 : Padding;
        // Checkboxes and choices reserve the input's width too, so their titles end where an
        // input's does.
        float right = shown is InputNode or ChoiceNode or CheckboxNode ? input.Rect.Width + Padding : Padding;
        title.RectTransform.OffsetMin = new Vector2(left, 0);
        title.RectTransform.OffsetMax = new Vector2(-right, 0);
    }
}
