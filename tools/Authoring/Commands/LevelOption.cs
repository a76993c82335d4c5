using System.CommandLine;

namespace Vinehop.Authoring;

/// <summary>Narrows a command to the levels that are being worked on.</summary>
internal sealed class LevelOption : Option<string[]>
{
    public LevelOption()
        : base("--only")
    {
        Description = "Only these levels, such as \"Normal 12\" \"Race 1\" \"Endless 7\"";
        HelpName = "LEVEL";
        AllowMultipleArgumentsPerToken = true;
    }

    /// <summary>The levels that the command line names; null when it names none.</summary>
    public List<Level>? Chosen(ParseResult given)
    {
        if (given.GetValue(this) is not { Length: > 0 } names) return null;

        var levels = Level.All(CheckCommand.EndlessSeeds).ToDictionary(level => $"{level}", StringComparer.OrdinalIgnoreCase);
        return [.. names.Select(name =>
            levels.TryGetValue(name, out var level) ? level : throw new ContentException($"No level is called \"{name}\"."))];
    }
}
