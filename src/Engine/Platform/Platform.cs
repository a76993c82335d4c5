namespace Vinehop.Engine;

/// <summary>The current app's way to what lies outside the program.</summary>
public static class Platform
{
    public static IDevice Device => Get<IDevice>();

    public static T Get<T>() where T : class => App.Current.Options.Services.Get<T>();

    /// <summary>Null when the host provides no such service.</summary>
    public static T? Find<T>() where T : class => App.Current.Options.Services.Find<T>();
}
