namespace Pellux.Tools.Class;

/// <summary>Writes files from text resources with placeholders.</summary>
public static class TemplateFile
{
    /// <summary>Fills the resource as <see cref="TemplateString.replace"/> does, writes the result and returns it.</summary>
    public static string replace(
        string inputFile, string outputFile, IReadOnlyDictionary<string, string?> replacement,
        Func<string, string>? templatePredica = null)
    {
        var template = Resources.Load<TextAsset>(inputFile)
            ?? throw new FileNotFoundException($"There is no text resource \"{inputFile}\".", inputFile);
        string text = TemplateString.replace(template.Text, replacement, templatePredica);
        File.WriteAllText(outputFile, text);
        return text;
    }
}
