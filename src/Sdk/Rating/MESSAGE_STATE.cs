namespace Vinehop.Sdk;

/// <summary>How the player answered a native dialog.</summary>
public enum MESSAGE_STATE
{
    OK,
    YES,
    NO,
    RATED,
    REMIND,
    DECLINED,
    CLOSED,
}
