using Vinehop.Sdk;

namespace Korvex.Services.Monetization.Ads.Provider;

/// <summary>Tells the ad network when the application pauses and resumes.</summary>
public sealed class IronSourceBehaviour : Component
{
    protected override void OnPauseChanged(bool isPaused) => Platform.Get<IAdNetwork>().SetPaused(isPaused);
}
