namespace Vinehop.Sdk;

/// <summary>Hands over from the splash scene to the one that follows it.</summary>
public sealed class KorvexSplashscreen : Component
{
    public void SkipScene() => Scenes.Load(Scenes.Active.BuildIndex + 1);
}
