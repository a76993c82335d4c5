namespace Vinehop.Sdk;

/// <summary>The platform's game-analytics SDK.</summary>
public interface IDesignAnalytics
{
    /// <param name="host">Lives for the rest of the run, for any component the SDK needs.</param>
    void Initialize(SceneObject host);

    void SendDesignEvent(string name, float value);
}
