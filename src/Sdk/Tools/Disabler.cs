namespace Korvex.Tools.Orvel;

/// <summary>Destroys its object on the platforms that it is not meant for. This build follows the Android switch.</summary>
public sealed class Disabler : Component
{
    public bool showOnIOS;
    public bool showOnAndroid;
    public bool showOnWebGL;

    /// <param name="b">Whether the object stays.</param>
    public void perform(bool b)
    {
        if (!b) SceneObject.Destroy();
    }

    protected override void OnCreate() => perform(showOnAndroid);
}
