using Korvex.Services.UI.Logging;

namespace Vinehop.Sdk;

/// <summary>
/// What the promotion views of a scene talk to. Media promotions are switched off in this SDK: the manager starts at once, has
/// nothing ready and refuses to show anything, so its registries stay empty and the views stay blank.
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

    /// <summary>The promotions on display, by id.</summary>
    public static Dictionary<string, ICrossPromoViewManager> CrossPromoUIInstances => Shared.UIInstances;

    /// <summary>The ids of the promotions on display, by the backend name of their format.</summary>
    public static Dictionary<string, List<string>> CrossPromoIdsPerFormats => Shared.IdsPerFormats;

    /// <summary>The creative picked ahead of a format's start, by the format's backend name.</summary>
    public static Dictionary<string, string> CrossPromoCurrentCreativesIdBeforeInit => Shared.CreativeIds;

    /// <summary>The catalogue request of each format that has been fetched.</summary>
    public Dictionary<CROSSPROMOTION_FORMAT, Promise<List<CrossPromotionModel>>> CachedPromises { get; } = [];

    private static State Shared => App.State<State>();

    public Promise Init(CROSSPROMOTION_FORMAT format) => Init([format]);

    public Promise Init(IReadOnlyList<CROSSPROMOTION_FORMAT> formats) => Promise.Resolved();

    public bool IsCrossPromoReady(CROSSPROMOTION_FORMAT format, CrossPromotionModel? model = null) => false;

    public Promise<CrossPromotionModel> CheckAndShowCrossPromo(CROSSPROMOTION_FORMAT format, string? location) =>
        Promise<CrossPromotionModel>.Rejected(new NotSupportedException("Media promotions are switched off."));

    public void HideCrossPromo(string? id) => ViewManager(id)?.Hide();

    public void ClickGoToStore(CrossPromotionModel model, string? id, SceneObject? resumeOverlay) =>
        ViewManager(id)?.GoToStore(model, resumeOverlay);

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

    private static ICrossPromoViewManager? ViewManager(string? id) =>
        id is null ? null : CrossPromoUIInstances.GetValueOrDefault(id);

    private sealed class State
    {
        public readonly Dictionary<string, ICrossPromoViewManager> UIInstances = [];
        public readonly Dictionary<string, List<string>> IdsPerFormats = [];
        public readonly Dictionary<string, string> CreativeIds = [];
        public CrossPromotionManager? _instance;
    }
}
