namespace Korvex.Services.MetaGame.Chest;

/// <summary>The chest service that games use: the one that works on this device alone.</summary>
public class ChestController : ChestControllerOffline
{
    public const string CACHE_KEY = "MY_CHESTS";

    private ChestController() { }
}
