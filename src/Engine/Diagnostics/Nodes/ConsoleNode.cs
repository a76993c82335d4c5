namespace Vinehop.Engine.Diagnostics;

/// <summary>One row of a console view.</summary>
public abstract class ConsoleNode(string title)
{
    public string Title { get; } = title;

    /// <summary>Whatever the view wants back when the node is chosen.</summary>
    public object? Data { get; init; }

    /// <summary>The row was clicked.</summary>
    public virtual void Press()
    {
    }
}

/// <summary>Read-only text of any length.</summary>
public sealed class TextNode(string text, Color? color = null) : ConsoleNode(text)
{
    public Color Color { get; } = color ?? Color.White;
}

public sealed class ButtonNode(string title, Action<ButtonNode> pressed) : ConsoleNode(title)
{
    public override void Press() => pressed(this);
}

public sealed class CheckboxNode(string title, bool isOn, Action<bool> toggled) : ConsoleNode(title)
{
    public bool IsOn { get; private set; } = isOn;

    public override void Press() => toggled(IsOn = !IsOn);
}

/// <summary>Shows one of a few values; a click asks for the next.</summary>
public sealed class ChoiceNode(string title, string value, Action next) : ConsoleNode(title)
{
    public string Value { get; } = value;

    public override void Press() => next();
}

public sealed class InputNode(string title, string text, bool isNumeric, Action<string> edited) : ConsoleNode(title)
{
    public string Text { get; private set; } = text;

    public bool IsNumeric { get; } = isNumeric;

    public void Edit(string newText) => edited(Text = newText);
}
