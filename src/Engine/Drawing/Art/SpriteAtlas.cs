namespace Vinehop.Engine;

/// <summary>A set of sprites that is asked for by tag, so that the game decides which variant serves.</summary>
public sealed class SpriteAtlas : Asset
{
    public string Tag { get; set; } = "";
    public List<Sprite> Sprites { get; set; } = [];

    /// <summary>Raised with a tag that has no atlas yet, and the callback that takes the answer.</summary>
    public static event Action<string, Action<SpriteAtlas?>>? Requested
    {
        add => Shared.Requested += value;
        remove => Shared.Requested -= value;
    }

    private static State Shared => App.State<State>();

    /// <summary>Hands over the tag's atlas, asking <see cref="Requested"/> the first time; none if nobody answers.</summary>
    public static void Request(string tag, Action<SpriteAtlas?> receive)
    {
        var state = Shared;
        if (state.Served.TryGetValue(tag, out var known) || state.Requested is null)
        {
            receive(known);
            return;
        }

        state.Requested(tag, atlas =>
        {
            if (atlas is not null) state.Served[tag] = atlas;
            receive(atlas);
        });
    }

    public Sprite? GetSprite(string name) => Sprites.Find(sprite => sprite.Name == name);

    private sealed class State
    {
        public readonly Dictionary<string, SpriteAtlas> Served = [];
        public Action<string, Action<SpriteAtlas?>>? Requested;
    }
}
