/*
 * Flattens a saver's ghosts into entries, and turns the same nested saves into indented JSON text.
 * Write builds that text from the inside out: Line makes one ghost, and Block wraps the ghosts of
 * a difficulty, then a level, then the whole.
 */
using System.Text.Json;

namespace Vinehop.Authoring;

/// <summary>Writes the ghost catalogue back to its content file, one ghost to a line.</summary>
internal static class GhostCatalogue
{
    /// <summary>
    /// Runs lazily over the saver's own lists, so adding to or removing from a yielded List during
    /// the loop makes the enumeration throw.
    /// </summary>
    public static IEnumerable<(int Level, List<GhostSave> List, GhostSave Save)> Entries(GhostSaver saver) =>
        from level in saver.saves
        from list in level.Value.Values
        from save in list
        select (level.Key, list, save);

    public static void Write(GhostSaver saver)
    {
        var levels = saver.saves.Select(level => Block(2, $"\"{level.Key}\": {{", "}", level.Value.Select(ghosts =>
            Block(3, $"\"{ghosts.Key}\": [", "]", ghosts.Value.Select(save => Indent(4) + Line(save))))));
        File.WriteAllText(
            Path.Combine(HeadlessGame.Content.Root, saver.Path!),
            "// Written by the authoring tool's \"ghosts\" command.\n"
            + Block(0, "{", "}\n", [Block(1, "\"saves\": {", "}", levels)]));
    }

    private static string Indent(int depth) => new(' ', 2 * depth);

    /// <summary>
    /// Items must bring their own indentation. Commas go only between them, so the last has none.
    /// </summary>
    private static string Block(int depth, string open, string close, IEnumerable<string> items) =>
        $"{Indent(depth)}{open}\n{string.Join(",\n", items)}\n{Indent(depth)}{close}";

    private static string Line(GhostSave save) =>
        $"{{ \"name\": {Quoted(save.name)}, \"spawnPoint\": {save.spawnPoint}, "
        + $"\"skin\": {{ \"name\": {Quoted(save.skin.name)} }}, "
        + $"\"duration\": {save.duration:0.00}, \"path\": {Quoted(save.path)}"
        + (string.IsNullOrEmpty(save.oldPath) ? " }" : $", \"oldPath\": {Quoted(save.oldPath)} }}");

    /// <summary>
    /// Adds the quotes and escapes the text; null becomes a bare null.
    /// </summary>
    private static string Quoted(string text) => JsonSerializer.Serialize(text);
}
