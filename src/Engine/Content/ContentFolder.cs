using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;

namespace Vinehop.Engine;

/// <summary>The read-only files that the program ships, by paths such as "art/hook.svg". Apps may share one.</summary>
/// <param name="overlay">Texts that stand in front of the folder's files.</param>
public sealed class ContentFolder(string root, IReadOnlyDictionary<string, string>? overlay = null)
{
    private static readonly JsonDocumentOptions jsonOptions =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, AllowDuplicateProperties = false };

    private readonly ConcurrentDictionary<string, ContentNode> documents = new();

    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>The "content" folder beside the program or, in a checkout, the nearest one above it.</summary>
    public static string? Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "scenes"))) return candidate;
        }

        return null;
    }

    /// <summary>Whether a path from outside stays inside the folder that it is relative to.</summary>
    public static bool IsSafe(string path) =>
        path.Length > 0 && path[0] != '/' && path.AsSpan().IndexOfAny('\\', ':', '\0') < 0 && !path.Split('/').Contains("..");

    public bool Exists(string path) =>
        overlay?.ContainsKey(path) == true || (IsSafe(path) && File.Exists(Path.Combine(Root, path)));

    public byte[] ReadBytes(string path)
    {
        if (overlay?.GetValueOrDefault(path) is { } text) return Encoding.UTF8.GetBytes(text);

        return Exists(path) ? File.ReadAllBytes(Path.Combine(Root, path)) : throw new ContentException($"{path}: no such file");
    }

    public string ReadText(string path) => Encoding.UTF8.GetString(ReadBytes(path));

    /// <summary>The parsed file. Comments and trailing commas are allowed.</summary>
    public ContentNode ReadJson(string path) => documents.GetOrAdd(path, static (path, self) => self.Parse(path), this);

    /// <summary>The SVG files that a file names, with those named by the files that it includes.</summary>
    public IEnumerable<string> ArtNamedBy(string path) => ArtIn(ReadJson(path)).Distinct();

    /// <summary>The paths of all files in and below a folder, sorted.</summary>
    public IReadOnlyList<string> List(string folder)
    {
        if (!IsSafe(folder)) return [];

        string directory = Path.Combine(Root, folder);
        var files = Directory.Exists(directory) ? Directory.GetFiles(directory, "*", SearchOption.AllDirectories) : [];
        string prefix = folder.TrimEnd('/') + "/";
        return
        [
            .. files.Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/'))
                .Union(overlay?.Keys.Where(path => path.StartsWith(prefix, StringComparison.Ordinal)) ?? [])
                .Order(StringComparer.Ordinal),
        ];
    }

    private IEnumerable<string> ArtIn(ContentNode node)
    {
        if (node.IsText) return node.Text.EndsWith(".svg", StringComparison.Ordinal) ? [node.Text] : [];
        if (node.IsArray) return node.Items.SelectMany(ArtIn);
        if (!node.IsObject) return [];

        return node.Members.SelectMany(member => member is { Key: "include", IsText: true } ? ArtNamedBy(member.Text) : ArtIn(member));
    }

    private ContentNode Parse(string path)
    {
        byte[] bytes = ReadBytes(path);
        try
        {
            return new ContentNode(JsonElement.Parse(bytes, jsonOptions), path);
        }
        catch (JsonException exception)
        {
            throw JsonFault.In(path, bytes, exception);
        }
    }
}
