using System.Diagnostics.CodeAnalysis;
using Korvex.Services.DevTools.OLD;
using Korvex.Services.MetaGame.Achievements;
using Korvex.Services.MetaGame.Achievements.Model;
using Korvex.Services.MetaGame.Shop;
using Vinehop.Skins.Art;

namespace Vinehop;

/// <summary>A look for the player's figure: a shop product joined to its art and to the threshold that awards it.</summary>
[SuppressMessage("Design", "CA1036", Justification = "The order is for display only; two skins are never equal.")]
public sealed partial class Skin : IComparable<Skin>
{
    /// <summary>The skin that every player starts with.</summary>
    public const string DefaultId = "basic";

    public readonly string name;
    public readonly ShopProduct product;
    public Sprite? img;
    public PlayerCell? cell;
    public AchievementThreshold? achievement;
    public PlayerSkinScriptable? scriptable;
    public bool achievementFetched;

    public Skin(ShopProduct product)
    {
        this.product = product;
        name = product.ProductId;
        Init();
    }

    private static ShopManager Shop => GameManager.Instance.shopManager;

    /// <summary>Finds the skin's look and starts fetching its icon and its threshold.</summary>
    public void Init()
    {
        scriptable = Shop.LookOf(name);
        GetImage();
        product.GetAchievementThreshold()
            .Then(threshold => { achievement = threshold; })
            .Finally(() => achievementFetched = true);
    }

    public bool IsReady() => scriptable is not null && achievementFetched;

    /// <summary>How the skin is unlocked, which its product's first tag says.</summary>
    public new SkinType GetType() => product.Tags.FirstOrDefault()?.ToLowerInvariant() switch
    {
        "levels" => SkinType.Levels,
        "rewarded" => SkinType.Rewarded,
        "challenges" => SkinType.Challenges,
        "race" => SkinType.Race,
        "premium" => SkinType.Premium,
        _ => SkinType.None,
    };

    public int GetPageIndex() => Math.Max(0, (int)GetType());

    public Promise<Sprite> GetImage() =>
        img is null ? Media.GetSprite(product.IconURL).Catch(PaintIcon).Then(icon => img = icon) : Promise<Sprite>.Resolved(img);

    /// <summary>A figure's shipped icon is only its portrait made ahead of time, so a damaged record is painted again.</summary>
    private Promise<Sprite> PaintIcon(Exception error)
    {
        if (!Figure.Ids.Contains(name)) return Promise<Sprite>.Rejected(error);

        PlatformLog.Warning($"The icon of the skin {name} is painted afresh, as its record cannot be read: {error.Message}");
        return Promise<Sprite>.Resolved(SkinPictures.Icon(name));
    }

    public PlayerSkinScriptable? GetScriptable() => scriptable;

    public string GetDescription() => achievement is null && name == DefaultId ? "The original" : achievement?.Description ?? "";

    /// <summary>The count that awards the skin; -1 when none does.</summary>
    public int GetThreshold() => achievement?.ThresholdValue ?? -1;

    /// <summary>How far the player still is from <see cref="GetThreshold"/>; -1 without a threshold.</summary>
    public int GetRemainingThreshold() => achievement is null ? -1 : achievement.ThresholdValue - achievement.Progress;

    /// <summary>Counts one more watched video. The promise is rejected while the count has not earned the skin.</summary>
    public Promise<AchievementReward> MarkRewardedWatched()
    {
        if (achievement?.Achievement is not { Id: not "levels" } counter)
            return Promise<AchievementReward>.Rejected(new InvalidOperationException("Not a rewarded skin"));

        return ClaimWatched() ?? AchievementsController.IncrementUserValueAndClaim(counter.Id ?? name, 1);
    }

    /// <summary>Claims the skin again if its count has reached the threshold but it is not owned; null otherwise.</summary>
    /// <remarks>The count and the skin are saved apart: where only the count survived, no more videos would award it.</remarks>
    public Promise<AchievementReward>? ClaimWatched() =>
        achievement?.Achievement is { Id: not "levels" } counter
            && counter.UserValue >= achievement.ThresholdValue && !product.IsOwned
            ? AchievementsController.SetUserValueAndClaim(counter.Id ?? name, counter.UserValue, claimFromScratch: true)
            : null;

    public int CompareTo(Skin? other) => other is null ? 1 : product.Order.CompareTo(other.product.Order);
}
