namespace Vinehop.Engine;

/// <summary>How tools treat an object. The flags do not change how it runs.</summary>
[Flags]
public enum Hiding
{
    None = 0,
    Hidden = 1,
    NeverSaved = 2,
    NotEditable = 4,
    HiddenAndNeverSaved = Hidden | NeverSaved,
}
