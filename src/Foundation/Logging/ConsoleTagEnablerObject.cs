using static Korvex.Services.UI.Logging.PelluxLog;

namespace Korvex.Services.UI.Logging;

/// <summary>The switches that decide which plain lines <see cref="PelluxLog"/> writes.</summary>
public sealed class ConsoleTagEnablerObject : Asset
{
    public List<TagEnabler>? TagsEnabled;

    /// <summary>The one switch of all free text tags.</summary>
    public bool CustomTagsEnabled = true;

    public bool IsTagEnabled(LogSource source)
    {
        EnsureTags();
        return GetTag(source) is { enabled: true };
    }

    public bool AreCustomTagsEnabled()
    {
        EnsureTags();
        return CustomTagsEnabled;
    }

    public void EnableTag(LogSource source, bool enabled)
    {
        var tags = EnsureTags();
        if (GetTag(source) is { } tag) tag.enabled = enabled;
        else tags.Add(new TagEnabler { source = source, enabled = enabled });
    }

    public void SetTag(LogSource source, bool enabled) => EnableTag(source, enabled);

    public void SetAllTags(bool enabled)
    {
        foreach (var source in Enum.GetValues<LogSource>()) EnableTag(source, enabled);
    }

    public Dictionary<LogSource, bool> GetTags() =>
        EnsureTags().DistinctBy(tag => tag.source).ToDictionary(tag => tag.source, tag => tag.enabled);

    /// <summary>The first record of the source, which is the one that counts.</summary>
    public TagEnabler? GetTag(LogSource source) => TagsEnabled?.Find(tag => tag.source == source);

    private List<TagEnabler> EnsureTags()
    {
        if (TagsEnabled is not null) return TagsEnabled;

        CustomTagsEnabled = true;
        return TagsEnabled = [.. Enum.GetValues<LogSource>().Select(source => new TagEnabler { source = source })];
    }

    [Authored]
    public sealed class TagEnabler
    {
        public LogSource source;
        public bool enabled;
    }
}
