using Vinehop.Sdk;

namespace Korvex.Services.Monetization.Ads;

public enum PreloadingType
{
    NO_PRELOADING,

    /// <summary>The ads service's start waits for the load's first answer.</summary>
    PRELOADING_AND_WAITING,

    PRELOADING,
}

public enum BannerPosition
{
    BOTTOM,
    TOP,
}

/// <summary>The ads settings.</summary>
public sealed class AdsConfigProvider : Asset
{
    public const string filePath = "Ads";
    public const string fileName = "AdsConfig";

    public static AdsConfigProvider Instance => App.State<State>()._instance;

    /// <summary>The pacing interval, in seconds.</summary>
    public int TimeBetweenAds { get; init; } = 30;

    /// <summary>Shown while a display request waits for a load. Without it, requests do not wait.</summary>
    public SceneObject? LoadingScreenPrefab { get; init; }

    public BannerPosition BannerPosition { get; init; }

    public PreloadingType RewardedPreloadingType { get; init; } = PreloadingType.PRELOADING;

    public PreloadingType InterstitialPreloadingType { get; init; } = PreloadingType.PRELOADING;

    public string? AdMobIOSId { get; init; }

    /// <summary>Required whenever there is a mediation configuration.</summary>
    public string? AdMobAndroidId { get; init; }

    public bool RewardedAvailable { get; init; } = true;

    public bool InterstitialAvailable { get; init; } = true;

    public bool AdFinishesWithSuccess { get; init; } = true;

    public float LoadingTime { get; init; } = 1;

    public float DisplayTime { get; init; } = 3;

    /// <summary>The settings of the one ad network that the program contains.</summary>
    public AdsConfigTemplate? MediationConfig { get; set; }

    public void SetupConfiguration() => MediationConfig = Subclasses.Of<AdsConfigTemplate>() switch
    {
        [] => NoMediation("There is no Ads provider installed. No configuration can be used"),
        [var type] when MediationConfig?.GetType() == type => MediationConfig,
        [var type] => LoadMediation(type),
        _ => NoMediation("Too many Ads provider are installed. No configuration can be chosen"),
    };

    private static AdsConfigTemplate LoadMediation(Type type) =>
        Resources.Load(type, $"{filePath}/{type.Name}") as AdsConfigTemplate ?? Subclasses.Create<AdsConfigTemplate>(type);

    private static AdsConfigTemplate? NoMediation(string error)
    {
        PlatformLog.Error(error);
        return null;
    }

    private sealed class State
    {
        public readonly AdsConfigProvider _instance = Resources.Load<AdsConfigProvider>($"{filePath}/{fileName}") ?? new();

        public State() => _instance.SetupConfiguration();
    }
}
