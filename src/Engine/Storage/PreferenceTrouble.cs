namespace Vinehop.Engine;

/// <summary>Why changes to the preferences are not reaching the disk, if they are not.</summary>
public enum PreferenceTrouble
{
    None,

    /// <summary>Another program holds the file.</summary>
    Busy,

    /// <summary>The disk takes nothing: it is full or read-only, or the path is not a file.</summary>
    Unwritable,
}
