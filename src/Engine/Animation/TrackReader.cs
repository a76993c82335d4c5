/*
 * Builds a Track from one content node by pairing its keys with a blend function and a way to find
 * the setter on a target. Read chooses that pair from the property's name, falling back to
 * ReadMemberTrack for Component.Member, and both end in Keyed, which reads and sorts the keys. No
 * target is touched here: the setter is looked up when Track.Bind is called.
 */
namespace Vinehop.Engine;

/// <summary>Reads <c>{ "path": child, "property": name, "keys": [[time, value, ease], ...] }</c>.</summary>
internal sealed class TrackReader(ContentNode node, ContentReader reader)
{
    public Track Read()
    {
        node.Allow("path", "property", "keys");
        var property = node.Required("property");
        return property.Text switch
        {
            "position" => Keyed<Vector2>(Vector2.Lerp, Setters.Position),
            "scale" => Keyed<Vector2>(Vector2.Lerp, Setters.Scale),
            "rotation" => Keyed<float>(float.Lerp, target => angle => target.Transform.LocalAngle = angle),
            "active" => Keyed<bool>(null, target => target.SetActive),
            "color" => Keyed<Color>(Color.Lerp, target => Setters.Property<Color>(target, "Color")),
            "alpha" => Keyed<float>(float.Lerp, Setters.Alpha),
            "sprite" => Keyed<Sprite>(null, Setters.Sprite),
            _ => ReadMemberTrack(property),
        };
    }

    private Track ReadMemberTrack(ContentNode property)
    {
        // Splits at the last dot, so the part before it may itself hold dots: "A.B.Speed" gives
        // "A.B" and "Speed".
        int dot = property.Text.LastIndexOf('.');
        if (dot < 0) throw property.Error("expected position, scale, rotation, active, color, alpha, sprite or Component.Member");

        var owner = ContentReader.TypeNamed(property.Text[..dot], typeof(Component), property);
        var member = AuthoredMember.Find(owner, property.Text[(dot + 1)..])
            ?? throw property.Error($"{owner.Name} has no such field");

        Track? IfOfType<T>(Func<T, T, float, T>? blend) =>
            member.Type == typeof(T) ? Keyed(blend, Setters.Member<T>(owner, member.Name)) : null;

        // The first exact type match wins, and the keys are read only then, because the other
        // attempts return null. Types listed with a null blend jump from key to key.
        return IfOfType<float>(float.Lerp) ?? IfOfType<Vector2>(Vector2.Lerp) ?? IfOfType<Vector3>(Vector3.Lerp)
            ?? IfOfType<Color>(Color.Lerp) ?? IfOfType<bool>(null) ?? IfOfType<int>(null) ?? IfOfType<string>(null)
            ?? IfOfType<Sprite>(null) ?? throw property.Error($"a {member.Type.Name} cannot be animated");
    }

    private Track<T> Keyed<T>(Func<T, T, float, T>? blend, Func<SceneObject, Action<T>?> findSetter)
    {
        var keysNode = node.Required("keys");
        // The sort keeps the written order of keys with equal times, and Track searches from the
        // end, so the later one wins. Track.Length needs the last key, hence the check for none.
        TrackKey<T>[] keys = [.. keysNode.Items.Select(ReadKey<T>).OrderBy(key => key.Time)];
        if (keys.Length == 0) throw keysNode.Error("a track needs a key");

        return new Track<T>(node["path"]?.Text ?? "", keys, blend, findSetter);
    }

    /// <summary>
    /// The ease shapes the way to this key from the one before, so the first key's has no effect.
    /// </summary>
    private TrackKey<T> ReadKey<T>(ContentNode key) => key.Items switch
    {
        [var time, var value] => new(time.FloatNumber, reader.Read<T>(value)),
        [var time, var value, var ease] => new(time.FloatNumber, reader.Read<T>(value), reader.Read<Ease>(ease)),
        _ => throw key.Error("expected [time, value] or [time, value, ease]"),
    };
}
