using Korvex.Services.UI.Logging;

namespace Vinehop.Sdk;

/// <summary>
/// What the promotion views of a scene talk to. Media promotions are switched off in this SDK: the manager starts at once, has
/// nothing ready and refuses to show anything, so scenes that hold views stay valid and stay blank.
/// </summary>
public sealed class CrossPromotionManager : Component
{
    public RenderTarget? texture;
    public List<CROSSPROMOTION_FORMAT> preloadFormats = [];

    /// <summary>Null, with a warning, until a scene that holds a manager has started.</summary>
    public static CrossPromotionManager? Instance
    {
        get
        {
            if (Shared._instance.Exists()) return Shared._instance;

            PelluxLog.LogWarning(PelluxLog.LogSource.CrossPromotion, "You should have put this script to a SceneObject");
            return null;
        }
    }

    private static State Shared => App.State<State>();

    public Promise Init(CROSSPROMOTION_FORMAT format) => Init([format]);

    public Promise Init(IReadOnlyList<CROSSPROMOTION_FORMAT> formats) => Promise.Resolved();

    public bool IsCrossPromoReady(CROSSPROMOTION_FORMAT format, CrossPromotionModel? model = null) => false;

    public Promise<CrossPromotionModel> CheckAndShowCrossPromo(CROSSPROMOTION_FORMAT format, string? location) =>
        Promise<CrossPromotionModel>.Rejected(new NotSupportedException("Media promotions are switched off."));

    /// <summary>No promotion is ever shown, so no id names one to hide.</summary>
    public void HideCrossPromo(string? id) { }

    /// <summary>No promotion is ever shown, so no id names one to follow.</summary>
    public void ClickGoToStore(CrossPromotionModel model, string? id, SceneObject? resumeOverlay) { }

    protected override void OnStart()
    {
        if (Shared._instance.Exists())
        {
            SceneObject.Destroy();
            return;
        }

        Shared._instance = this;
        Init(preloadFormats);
        SceneObject.KeepAcrossLoads();
    }

    private sealed class State
    {
        public CrossPromotionManager? _instance;
    }
}
