namespace Vinehop.Engine;

/// <summary>
/// Builds templates ahead of the scene that needs them, a few in each frame, and then that scene, so that a scene that shows
/// itself for a while anyway, such as a splash, takes that work off the next one's opening.
/// </summary>
public sealed class TemplateWarmer : Component
{
    private Queue<string>? due;
    private bool hasShownItsScene;

    /// <summary>Templates to build.</summary>
    public List<string> Templates { get; set; } = [];

    /// <summary>Data files in which every text that ends in ".json" names a template to build.</summary>
    public List<string> Lists { get; set; } = [];

    /// <summary>How many templates a frame builds.</summary>
    public int PerFrame { get; set; } = 3;

    /// <summary>A scene to prepare once the templates are built, which its next load then opens; its art is read ahead.</summary>
    public string? SceneToPrepare { get; set; }

    protected override void OnUpdate()
    {
        // The scene's first frame is shown as soon as it can be, and the work begins with the next.
        if (!hasShownItsScene)
        {
            hasShownItsScene = true;
            return;
        }

        due ??= new Queue<string>(Templates.Concat(Lists.SelectMany(list => Named(Assets.Content.ReadJson(list)))).Distinct());
        if (due.Count == 0 && SceneToPrepare is { } scene)
        {
            SceneToPrepare = null;
            var heldBefore = Assets.Held<Sprite>().ToHashSet();
            Scenes.Prepare(scene);

            // Its art is read on a spare thread while this scene still shows, rather than in its first frame.
            UpcomingArt.Announce(Assets.Held<Sprite>().Where(sprite => !heldBefore.Contains(sprite)));
        }

        for (int built = 0; built < PerFrame && due.TryDequeue(out var path); built++) Assets.LoadTemplate(path);
    }

    private static IEnumerable<string> Named(ContentNode node)
    {
        if (node.IsText && node.Text.EndsWith(".json", StringComparison.Ordinal)) return [node.Text];
        if (node.IsArray) return node.Items.SelectMany(Named);
        return node.IsObject ? node.Members.SelectMany(Named) : [];
    }
}
