namespace Vinehop.Engine;

/// <summary>A method of the animator's object that a clip calls on passing a time.</summary>
internal readonly record struct AnimationEvent(float Time, string Method);

/// <summary>Changes to the properties of an object and its descendants over time.</summary>
public sealed class AnimationClip : Asset, ICustomContent
{
    private const float DefaultFrameRate = 12;

    /// <summary>Seconds of one pass.</summary>
    public float Length { get; private set; }

    public bool Loop { get; private set; }

    internal Track[] Tracks { get; private set; } = [];

    /// <summary>In order of time.</summary>
    internal AnimationEvent[] Events { get; private set; } = [];

    /// <summary>A flip-book for the sprite renderer or image on the animator's own object.</summary>
    public static AnimationClip FromFrames(string name, IReadOnlyList<Sprite> frames, float length, bool loop) =>
        new() { Name = name, Length = length, Loop = loop, Tracks = [FrameTrack(frames, length)] };

    void ICustomContent.Read(ContentNode node, ContentReader reader)
    {
        node.Allow("length", "loop", "frames", "fps", "tracks", "events");
        Loop = node["loop"]?.Bool ?? false;
        Tracks = [.. (node["tracks"]?.Items ?? []).Select(track => new TrackReader(track, reader).Read())];
        Events = [.. (node["events"]?.Items ?? []).Select(ReadEvent).OrderBy(call => call.Time)];

        var frames = node["frames"] is { } list ? reader.Read<Sprite[]>(list) : [];
        float framesLength = frames.Length / (node["fps"]?.FloatNumber ?? DefaultFrameRate);
        if (frames.Length > 0) Tracks = [.. Tracks, FrameTrack(frames, framesLength)];

        Length = node["length"]?.FloatNumber
            ?? Tracks.Select(track => track.Length).Concat(Events.Select(call => call.Time)).Append(framesLength).Max();
    }

    private static AnimationEvent ReadEvent(ContentNode node)
    {
        node.Allow("time", "method");
        return new AnimationEvent(node.Required("time").FloatNumber, node.Required("method").Text);
    }

    private static Track<Sprite> FrameTrack(IReadOnlyList<Sprite> frames, float length)
    {
        Artwork.Bind(frames.Select(frame => frame.Artwork));
        var keys = frames.Select((frame, i) => new TrackKey<Sprite>(length * i / frames.Count, frame));
        return new("", [.. keys], null, Setters.Sprite);
    }
}
