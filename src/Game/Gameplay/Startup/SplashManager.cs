using System.Collections;
using Korvex;
using Korvex.Services.MetaGame.Achievements.Model;
using Korvex.Services.MetaGame.Shop;

namespace Vinehop;

/// <summary>The loading screen: starts the services, waits a while for them, migrates old saves and opens the menu.</summary>
public sealed class SplashManager : Component
{
    /// <summary>Seconds of game time for which the screen shows at least.</summary>
    public float minDelay = 1;

    /// <summary>Seconds of game time after which the game starts whether or not the services are ready.</summary>
    public float maxDelay = 5;

    public SceneObject mainMenu = null!;

    private bool shopReady;
    private bool achievementsReady;
    private float delay;
    private bool leaving;

    private static GameManager Hub => GameManager.Instance;

    protected override void OnStart()
    {
        ShippedCatalogues.Check();
        LevelLayouts.Check();
        StartRoutine(StartServices());
    }

    protected override void OnUpdate()
    {
        delay += Time.Delta;
        if (delay < minDelay) return;

        if (delay < maxDelay)
        {
            shopReady |= Hub.shopManager.IsReady();
            achievementsReady |= Hub.achievementManager.isReady();
            if (!shopReady || !achievementsReady) return;

            Hub.shopManager.FillShop();
        }

        Leave();
    }

    private IEnumerator StartServices()
    {
        var release = Assets.ReleaseUnused();
        yield return WaitFor.Condition(() => release.IsDone);

        delay = 0;
        SDK.InitServices().Finally(() => RefreshCatalogues().Finally(() =>
        {
            Hub.shopManager.Init();
            Hub.achievementManager.Init();
        }));
    }

    /// <summary>The saved catalogues take in this version's skins and thresholds, which also mends damaged ones.</summary>
    /// <remarks>Forced, because the claim of the premium skins may have loaded the achievements already.</remarks>
    private static Promise RefreshCatalogues() => ShopController.Init()
        .Catch(_ => { })
        .Then(() => AchievementsCatalogue.Get(forceReset: true, isInit: true).WithoutValue());

    private void Leave()
    {
        if (leaving) return;

        leaving = true;
        Hub.patcher.StartPatching().Finally(() => Hub.FreeMemory(OpenMainMenu));
    }

    private void OpenMainMenu()
    {
        Hub.analyticsManager.SendReachability();
        Hub.modeManager.Init();
        mainMenu.SetActive(true);
        StartDeadline.Reached();
        SceneObject.Destroy();
    }
}
