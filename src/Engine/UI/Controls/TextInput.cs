/*
 * Edits a string from the characters typed each frame. Click turns editing on, then OnUpdate
 * passes characters to Type, which ends the edit, erases or appends. Edits go through Change, so
 * the text is stored before OnValueChanged runs. Disabling ends editing without raising OnEndEdit.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Vinehop.Engine;

/// <summary>A one-line text field. A click starts editing; the enter key or a press elsewhere ends it.</summary>
public sealed class TextInput : Control
{
    private const string Caret = "|";

    /// <summary>Shows the text.</summary>
    public Label? Label { get; set; }

    /// <summary>Takes only the characters of a decimal number.</summary>
    public bool Numeric { get; set; }

    /// <summary>Setting it raises no event.</summary>
    [AllowNull]
    public string Text
    {
        get;
        set
        {
            field = value ?? "";
            // Until the field is live the label is left alone; OnEnable then shows the stored
            // text.
            if (IsLive) Show();
        }
    } = "";

    public SceneEvent<string> OnValueChanged { get; } = new();

    public SceneEvent<string> OnEndEdit { get; } = new();

    public bool IsEditing { get; private set; }

    internal override void Click()
    {
        IsEditing = true;
        Show();
    }

    protected override void OnEnable() => Show();

    protected override void OnDisable() => IsEditing = false;

    protected override void OnUpdate()
    {
        foreach (char typed in Input.Text)
        {
            // Tested for each character, as an enter ends the edit midway: of "1\n2" only the 1 is
            // added.
            if (IsEditing) Type(typed);
        }

        if (IsEditing && Input.PointerPressed && EventSystem.Current.Pressed != this) EndEdit();
    }

    private void Type(char typed)
    {
        if (typed == '\n') EndEdit();
        else if (typed == '\b') EraseLast();
        else if (Accepts(typed)) Change(Text + typed);
    }

    private bool Accepts(char typed) => Numeric ? char.IsAsciiDigit(typed) || typed is '-' or '.' : !char.IsControl(typed);

    private void EraseLast()
    {
        // A surrogate pair goes whole, with length 2; empty text gives 0 and raises no event.
        Rune.DecodeLastFromUtf16(Text, out _, out int length);
        if (length > 0) Change(Text[..^length]);
    }

    private void Change(string text)
    {
        Text = text;
        OnValueChanged.Invoke(text);
    }

    private void EndEdit()
    {
        IsEditing = false;
        Show();
        OnEndEdit.Invoke(Text);
    }

    private void Show()
    {
        if (Label == null) return;

        // Keeps typed tags visible as plain characters.
        Label.RichText = false;
        Label.Text = IsEditing ? Text + Caret : Text;
    }
}
