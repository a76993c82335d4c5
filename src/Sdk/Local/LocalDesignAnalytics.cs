namespace Vinehop.Sdk;

/// <summary>The desktop's game-analytics SDK: writes design events to a local log.</summary>
public sealed class LocalDesignAnalytics : IDesignAnalytics
{
    private readonly LocalLog log = new("design");

    public void Initialize(SceneObject host) => log.Write("initialize");

    public void SendDesignEvent(string name, float value) => log.Write($"{name} = {value}");
}
