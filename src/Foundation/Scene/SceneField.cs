namespace Vinehop.Foundation;

/// <summary>An authored reference to a scene, by name.</summary>
[Authored]
public sealed class SceneField
{
    public string sceneName = "";

    public static implicit operator string(SceneField sceneField) => sceneField.sceneName;
}
