using Korvex.Services.MetaGame.Shop;
using Vinehop.Sdk;
using static Vinehop.LevelsManager;

namespace Vinehop;

/// <summary>Reports what the player does to analytics.</summary>
public sealed class AnalyticsManager : Component
{
    /// <summary>Outside the challenges, only one level in <see cref="SampleStep"/> is reported beyond this one.</summary>
    private const int LastUnsampledLevel = 200;

    private const int SampleStep = 50;

    private static GameManager Hub => GameManager.Instance;

    private static GameMode Mode => Hub.levelManager.gameMode;

    private static int Level => Hub.modeManager.GetCurrentMode().GetCurrentLevel();

    private static string SkinName => Hub.shopManager.selected?.name.ToLowerInvariant() ?? Skin.DefaultId;

    public void SendStart()
    {
        if (checkSendLevel()) HyperCasualGameEvents.StartGame(GetModeSuffix(), Level, SkinName);
    }

    /// <param name="score">How far the figure got, from 0 to 1.</param>
    public void SendRespawn(float score)
    {
        var patterns = Hub.levelManager.currentPattern.SpawnedPatterns;
        if (!checkSendLevel() || patterns.Count == 0) return;

        // The first pattern is only the start pad; the second is the one that names the level.
        string deathItem = Mode == GameMode.Challenge ? $"Challenge{Level}" : patterns[Math.Min(1, patterns.Count - 1)].Name;
        int completion = (int)(Hub.uiManager.progressBar.FillAmount * 100);
        HyperCasualGameEvents.EndGame(COMPLETION_STATUS.FAIL, score, deathItem, completion);
    }

    /// <param name="pos">The place in a race, from 1.</param>
    public void SendEnd(bool withSkip = false, int pos = -1)
    {
        if (!checkSendLevel()) return;

        HyperCasualGameEvents.EndGame(COMPLETION_STATUS.COMPLETE, 1, withSkip ? "Rewarded" : "Yourself", 100);
        if (pos > 0 && Mode == GameMode.Race) Send($"RACE_RANK:{pos}");
    }

    public void SendUnlock(ShopProduct p) => Send($"UNLOCK:{p.ProductId.ToUpperInvariant()}");

    public void SendSelect(ShopProduct p) => Send($"SELECT:{p.ProductId.ToUpperInvariant()}");

    public void SendShowRewardedPopup(Skin s) => Send($"ShowRewardedPopup:{s.product.ProductId}");

    public void SendReachability() => Send($"REACHABILITY:{Platform.Device.Reachability}");

    public void SendAdsTimeClick() => Send("AdsTimeButtonClicked");

    public void ShowRatePopup() => Send("RATE_POPUP");

    /// <summary>Whether the level being played is one whose events are reported.</summary>
    public bool checkSendLevel() => Mode == GameMode.Challenge || Level <= LastUnsampledLevel || Level % SampleStep == 0;

    public string GetModeSuffix() => Mode switch
    {
        GameMode.Challenge => "challenge",
        GameMode.Race => "race",
        _ => "stage",
    };

    private static void Send(string name) => AnalyticsCenter.SendGamePlayEvent(name);
}
