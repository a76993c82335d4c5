namespace Vinehop.Engine;

/// <summary>The keys of one property of one object under an animator.</summary>
internal abstract class Track(string path)
{
    /// <summary>The way from the animator's object to the animated one.</summary>
    public string Path { get; } = path;

    public abstract float Length { get; }

    /// <summary>A function that gives the target its value at a time; null when the target lacks the property.</summary>
    public abstract Action<float>? Bind(SceneObject target);
}

internal readonly record struct TrackKey<T>(float Time, T Value, Ease Ease = Ease.Linear);

/// <param name="blend">Null for values that jump from key to key.</param>
internal sealed class Track<T>(
    string path, TrackKey<T>[] keys, Func<T, T, float, T>? blend, Func<SceneObject, Action<T>?> findSetter) : Track(path)
{
    public override float Length => keys[^1].Time;

    public override Action<float>? Bind(SceneObject target) => findSetter(target) is { } set ? time => set(ValueAt(time)) : null;

    private T ValueAt(float time)
    {
        int index = keys.Length - 1;
        while (index > 0 && keys[index].Time > time) index--;

        var from = keys[index];
        if (blend == null || index == keys.Length - 1 || time <= from.Time) return from.Value;

        var to = keys[index + 1];
        return blend(from.Value, to.Value, to.Ease.Apply((time - from.Time) / (to.Time - from.Time)));
    }
}
