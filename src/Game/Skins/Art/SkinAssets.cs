/*
 * Maps resource paths to functions that make the assets. The constructor registers them for each
 * figure id and each state in the PoseBook, without loading a figure; Generate then runs the one
 * asked for. Play controllers load their frames back through the registered sprite paths, while
 * finish controllers paint their dance frames directly, so those have no path.
 */
namespace Vinehop.Skins.Art;

/// <summary>Serves every figure's two animator controllers, and its in-game sprites for ghosts, as resources.</summary>
internal sealed class SkinAssets : IAssetGenerator
{
    private const string StateParameter = "State";

    // A skin's name is its id in any case.
    private readonly Dictionary<string, Func<Asset>> makers = new(StringComparer.OrdinalIgnoreCase);

    public SkinAssets()
    {
        foreach (string id in Figure.Ids)
        {
            makers[$"resources/Skins/{id}AnimationController"] = () => PlayController(id);
            makers[$"resources/Skins/{id}FinishAnimationController"] = () => DanceController(Figure.Of(id));
            foreach (var (state, move) in PoseBook.Shared.States) AddSprites(id, state, move);
        }

        // Taken once all makers are registered, since it is a copy. Sharing the comparer keeps its
        // lookups as blind to case as those of Generate.
        Paths = makers.Keys.ToHashSet(makers.Comparer);
    }

    public IReadOnlySet<string> Paths { get; }

    /// <summary>
    /// The path must be one of Paths, otherwise the lookup throws. Nothing is kept here: each call
    /// makes a new asset.
    /// </summary>
    public Asset Generate(string path) => makers[path]();

    // Recorded ghosts store these names, and they are the same for every figure.
    private static string SpriteName(string move, int frame) => $"{move.ToLowerInvariant()}{frame}";

    /// <summary>
    /// Used both to register and to load a sprite, so the two agree. Frame 3 of a state "Run" ends
    /// in "/Sprites/run3".
    /// </summary>
    private static string SpritePath(string id, string move, int frame) =>
        $"resources/EchoKit/{id}/Sprites/{SpriteName(move, frame)}";

    private static Sprite Paint(Figure figure, string name, Move move, int frame) =>
        FigurePainter.Frame(SpriteName(name, frame), figure, move.PoseAt(frame));

    private static KeyValuePair<string, AnimationClip> Looping(string name, Move move, IEnumerable<Sprite> frames) =>
        new(name, AnimationClip.FromFrames(name, [.. frames], move.Seconds, loop: true));

    /// <summary>
    /// Each pass of foreach has its own frame variable for the function to capture. A shared loop
    /// counter would leave them all asking for the frame past the end.
    /// </summary>
    private void AddSprites(string id, string state, Move move)
    {
        foreach (int frame in Enumerable.Range(0, move.Frames))
            makers[SpritePath(id, state, frame)] = () => Paint(Figure.Of(id), state, move, frame);
    }

    private static AnimatorController PlayController(string id)
    {
        var states = PoseBook.Shared.States;
        UpcomingArt.Announce(states.SelectMany(state => FramesOf(state.Key, state.Value)));

        var clips = states.Select(state => Looping(state.Key, state.Value, FramesOf(state.Key, state.Value)));
        // The value is the state's position in the PoseBook, counted from 0, so reordering its
        // states changes which number selects which clip.
        var transitions = states.Keys.Select((state, value) =>
            new Transition(From: null, state, [new Condition(StateParameter, Comparison.Equal, value)]));
        return new(clips, transitions) { Name = $"{id}AnimationController" };

        // Lazy: the sprites are loaded whenever the sequence is walked, as Looping does to fill a
        // clip.
        IEnumerable<Sprite> FramesOf(string state, Move move) =>
            Enumerable.Range(0, move.Frames).Select(frame => Assets.Load<Sprite>(SpritePath(id, state, frame)));
    }

    private static AnimatorController DanceController(Figure figure)
    {
        var dance = PoseBook.Shared.Dances.GetValueOrDefault(figure.Dance)
            ?? throw new ContentException($"{figure.Path}: no dance is called \"{figure.Dance}\"");
        var frames = Enumerable.Range(0, dance.Frames).Select(frame => Paint(figure, figure.Dance, dance, frame));
        return new([Looping(figure.Dance, dance, frames)], []) { Name = $"{figure.Name}FinishAnimationController" };
    }
}
