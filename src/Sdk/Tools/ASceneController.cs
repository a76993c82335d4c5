namespace Korvex.Tools.Orvel;

/// <summary>Base of the component on the first root object of a scene that is loaded on top of the running one.</summary>
public abstract class ASceneController : Component
{
    /// <inheritdoc cref="LoadSceneAsync(string, Vector3, bool)"/>
    public static Promise<Transform?> LoadSceneAsync(string sceneName, bool mergeScene) =>
        LoadSceneAsync(sceneName, Vector3.Zero, mergeScene);

    /// <summary>Adds the scene in the next frame. Resolves with its first root, or with null when it is empty.</summary>
    /// <param name="mergeScene">Moves its objects into the scene that is active now.</param>
    public static Promise<Transform?> LoadSceneAsync(string sceneName, Vector3 position, bool mergeScene)
    {
        var mergeInto = mergeScene ? Scenes.Active : null;
        var nextFrame = new Promise();
        App.Current.Post(nextFrame.Resolve);
        return nextFrame.Then(() => SetUp(Scenes.LoadNow(sceneName, additive: true), position, mergeInto));
    }

    /// <summary>Called when the scene has been loaded and placed.</summary>
    public abstract void InitScene();

    private static Transform? SetUp(Scene loaded, Vector3 position, Scene? mergeInto)
    {
        if (loaded.Roots is not [var root, ..]) return null;

        root.Transform.Position = position;
        if (mergeInto is not null && Scenes.Loaded.Contains(mergeInto)) Scenes.Merge(loaded, mergeInto);
        root.GetComponent<ASceneController>()?.InitScene();
        return root.Transform;
    }
}
