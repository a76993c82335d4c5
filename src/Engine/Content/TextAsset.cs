namespace Vinehop.Engine;

/// <summary>A file taken as plain text.</summary>
public sealed class TextAsset : Asset
{
    public string Text { get; private set; } = "";

    protected internal override void Load(ContentFolder content, string path) => Text = content.ReadText(path);
}
