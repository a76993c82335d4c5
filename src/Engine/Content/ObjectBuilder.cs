/*
 * Turns a scene file's list or a template file's single object into linked scene objects with
 * filled components. One builder serves one load, and its fields hold the state of that load.
 * Build makes an object through Include or Create, then Apply lays the node's own members over it
 * and goes on to children and overrides, while component fields are put aside in unbound. Bind
 * must come last: it reads those fields, checks them, calls OnValidate and unlinks the roots from
 * top.
 */
namespace Vinehop.Engine;

/// <summary>Builds a scene or template file: first the whole tree, then the fields, which may refer anywhere.</summary>
internal sealed class ObjectBuilder
{
    /// <summary>
    /// A temporary holder above the roots, which gives paths that start with "/" one place to
    /// search.
    /// </summary>
    private readonly Transform top = new SceneObject(new Transform(), "").Transform;
    /// <summary>
    /// One entry for each time a component is written, not one per component. An included file's
    /// entries come before those of the node that includes it, so the outer file's fields overwrite
    /// the inner ones.
    /// </summary>
    private readonly List<(Component Component, ContentNode Fields, ReferenceScope Scope)> unbound = [];
    /// <summary>
    /// Keyed by the name as written, suffix included, so that writing the key again reaches the
    /// same component.
    /// </summary>
    private readonly Dictionary<(SceneObject, string), Component> componentsByKey = [];
    private readonly Stack<string> includes = new();
    private readonly HashSet<SceneObject> named = [];

    public static List<SceneObject> BuildScene(string path)
    {
        var builder = new ObjectBuilder();
        // The holder is also the file root here, so a plain path in a scene starts with the name
        // of one of its top objects.
        foreach (var node in Assets.Content.ReadJson(path).Items) builder.Build(node, builder.top, builder.top);
        return builder.Bind();
    }

    /// <summary><paramref name="built"/> gets the template before its fields are read, so they may refer to it.</summary>
    public static SceneObject BuildTemplate(string path, Action<SceneObject> built)
    {
        var builder = new ObjectBuilder();
        var template = builder.Build(Assets.Content.ReadJson(path), builder.top, fileRoot: null);

        // Unnamed, it would bear the name of the innermost file that it includes, which many templates share.
        if (!builder.named.Contains(template)) template.Name = Path.GetFileNameWithoutExtension(path);
        built(template);
        // Build linked a single root under top, so the first is the template.
        return builder.Bind()[0];
    }

    private static void ReadRect(ContentNode node, Transform transform)
    {
        // Create gives a RectTransform to a node that has "rect"; the cast can fail where the node
        // changes an object that was built from another node.
        var rect = transform as RectTransform ?? throw node.Error("the included object has no rectangle");
        if (node.IsText && node.Text == "fill")
        {
            rect.Fill();
            return;
        }

        node.Allow("anchor", "anchorMin", "anchorMax", "pivot", "position", "size", "offsetMin", "offsetMax");
        // The steps keep this order whatever the order in the file: "anchor" sets both corners
        // before "anchorMin" or "anchorMax" replaces one, and the offsets are set last.
        if (Vector("anchor") is { } anchor) rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchorMin = Vector("anchorMin") ?? rect.AnchorMin;
        rect.AnchorMax = Vector("anchorMax") ?? rect.AnchorMax;
        rect.Pivot = Vector("pivot") ?? rect.Pivot;

        // Stretched anchors are meant to be followed exactly unless the node says otherwise.
        bool stretched = node["anchorMin"] != null || node["anchorMax"] != null;
        // An included object of size 100 by 40 drops to zero if the node gives "anchorMin" without
        // "size", but keeps its size if the node gives only "anchor".
        rect.SizeDelta = Vector("size") ?? (stretched ? Vector2.Zero : rect.SizeDelta);
        rect.AnchoredPosition = Vector("position") ?? rect.AnchoredPosition;
        if (Vector("offsetMin") is { } min) rect.OffsetMin = min;
        if (Vector("offsetMax") is { } max) rect.OffsetMax = max;
        RequireSize(node, rect);

        Vector2? Vector(string key) => node[key] is { } value ? PlainValues.ReadVector(value, 2, 0).AsVector2() : null;
    }

    // Between anchors that meet, the size is the whole size, and one below 0 leaves nothing to see or press.
    private static void RequireSize(ContentNode node, RectTransform rect)
    {
        // Only a size written in this node is judged, axis by axis. With anchors at 0 and 1 a
        // length of -20 passes; with both at 0.5 it is refused.
        if (node["size"] is not { } size) return;

        Refuse("width", rect.AnchorMin.X, rect.AnchorMax.X, rect.SizeDelta.X);
        Refuse("height", rect.AnchorMin.Y, rect.AnchorMax.Y, rect.SizeDelta.Y);

        void Refuse(string side, float anchorMin, float anchorMax, float length)
        {
            if (anchorMin == anchorMax && length < 0) throw size.Error($"a {side} of {length} is less than none");
        }
    }

    private static SceneObject Create(ContentNode node, Transform parent)
    {
        // Children of a rectangle become rectangles too, even without a "rect" of their own.
        var transform = node["rect"] != null || parent is RectTransform ? new RectTransform() : new Transform();
        var created = new SceneObject(transform, Path.GetFileNameWithoutExtension(node.File));
        transform.Link(parent);
        return created;
    }

    private SceneObject Build(ContentNode node, Transform parent, Transform? fileRoot)
    {
        var built = node["include"] is { } include ? Include(include, parent) : Create(node, parent);
        // A null fileRoot marks the root of a file, from which plain paths in that file then
        // start. Applying the node after the include lets its members win over the included ones.
        Apply(node, built, fileRoot ?? built.Transform);
        return built;
    }

    private SceneObject Include(ContentNode include, Transform parent)
    {
        if (includes.Contains(include.Text)) throw include.Error($"\"{include.Text}\" includes itself");

        includes.Push(include.Text);
        var built = Build(ContentReader.Locate(include, () => Assets.Content.ReadJson(include.Text)), parent, fileRoot: null);
        // Leaving the stack lets a sibling include the same file again; just nesting a file in
        // itself is refused.
        includes.Pop();
        return built;
    }

    private void Apply(ContentNode node, SceneObject target, Transform fileRoot)
    {
        var transform = target.Transform;
        // Members take effect in the order written, so "overrides" can reach objects that a
        // "children" before it has added.
        foreach (var value in node.Members)
        {
            switch (value.Key)
            {
                case "include": break;
                case "name":
                    target.Name = value.Text;
                    named.Add(target);
                    break;
                case "active": target.ActiveSelf = value.Bool; break;
                case "layer": target.Layer = (int)value.Number; break;
                case "position" when transform is RectTransform rect:
                    rect.AnchoredPosition = PlainValues.ReadVector(value, 2, 0).AsVector2();
                    break;
                case "position": transform.LocalPosition = PlainValues.ReadVector(value, 3, 0).AsVector3(); break;
                case "rotation": transform.LocalRotation = PlainValues.ReadRotation(value); break;
                // An axis left out scales by 1: [2, 3] gives (2, 3, 1).
                case "scale": transform.LocalScale = PlainValues.ReadVector(value, 3, 1).AsVector3(); break;
                case "rect": ReadRect(value, transform); break;
                case "components": AddComponents(value, target, fileRoot); break;
                case "children": foreach (var child in value.Items) Build(child, transform, fileRoot); break;
                case "overrides": ApplyOverrides(value, transform, fileRoot, node["include"]?.Text); break;
                default: throw value.Error($"unknown field \"{value.Key}\"");
            }
        }
    }

    /// <param name="file">The included file, named in an error: a change that finds nothing is as likely its fault.</param>
    private void ApplyOverrides(ContentNode overrides, Transform included, Transform fileRoot, string? file)
    {
        foreach (var change in overrides.Members)
        {
            var descendant = included.Find(change.Key)
                ?? throw change.Error($"no object at \"{change.Key}\"{(file is null ? "" : $" in {file}")}");
            // The change is found from the included object, but plain paths in its fields start at
            // the root of the file that writes the change.
            Apply(change, descendant.SceneObject, fileRoot);
        }
    }

    private void AddComponents(ContentNode components, SceneObject target, Transform fileRoot)
    {
        var scope = new ReferenceScope(top, fileRoot, target.Transform);
        foreach (var fields in components.Members)
        {
            if (!componentsByKey.TryGetValue((target, fields.Key), out var component))
            {
                // "Door" and "Door#2" both ask for the type Door but are separate keys, so one
                // object can hold two.
                var type = ContentReader.TypeNamed(fields.Key.Split('#')[0], typeof(Component), fields);
                if (type.GetConstructor([]) == null) throw fields.Error($"a {type.Name} cannot be added to an object");

                // Attached while its fields are still unread, so that references from elsewhere in
                // the tree can find it.
                component = componentsByKey[(target, fields.Key)] = target.Attach((Component)Activator.CreateInstance(type)!);
            }

            unbound.Add((component, fields, scope));
        }
    }

    /// <summary>
    /// Code trusts a member that is not declared nullable to hold something, so content that leaves one empty is refused here
    /// rather than breaking a screen in play.
    /// </summary>
    private static void RequireGiven(Component component, ContentNode fields)
    {
        foreach (var member in AuthoredMember.Of(component.GetType()))
        {
            if (!member.TakesNull && !member.Type.IsValueType && member.Get(component) is null)
                throw fields.Error($"{component.GetType().Name} needs \"{member.Name}\"");
        }
    }

    private List<SceneObject> Bind()
    {
        // All fields are read before the first check, since an outer file may fill what an
        // included one leaves empty. OnValidate then runs once per component, however many nodes
        // wrote to it.
        foreach (var (component, fields, scope) in unbound) new ContentReader(scope).Populate(component, fields);
        foreach (var (component, fields, _) in unbound) RequireGiven(component, fields);
        foreach (var component in componentsByKey.Values) component.OnValidate();

        var roots = top.CopyChildren();
        // Unlinking waits until the fields are bound, because paths from "/" are searched through
        // top.
        foreach (var root in roots) root.Link(null);
        return [.. roots.Select(root => root.SceneObject)];
    }
}
