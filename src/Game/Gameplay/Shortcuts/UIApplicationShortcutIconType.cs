/*
 * Gives each shortcut icon the number that DynamicShortcut.ToJson writes by casting to int and
 * that SetProperty parses and casts back. The numbers follow from the order of declaration, so
 * inserting, removing or moving a member changes the meaning of JSON already written.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vinehop;

/// <summary>The system icons that a shortcut can have. Their numbers are written in its JSON.</summary>
[SuppressMessage("Naming", "CA1712", Justification = "These are the launcher's own names.")]
public enum UIApplicationShortcutIconType
{
    /// <summary>
    /// The default of DynamicShortcut.icon, written as -1; starting here makes the next member 0
    /// and the one after it 1.
    /// </summary>
    None = -1,
    UIApplicationShortcutIconTypeCompose,
    UIApplicationShortcutIconTypePlay,
    UIApplicationShortcutIconTypePause,
    UIApplicationShortcutIconTypeAdd,
    UIApplicationShortcutIconTypeLocation,
    UIApplicationShortcutIconTypeSearch,
    UIApplicationShortcutIconTypeShare,
    UIApplicationShortcutIconTypeProhibit,
    UIApplicationShortcutIconTypeContact,
    UIApplicationShortcutIconTypeHome,
    UIApplicationShortcutIconTypeMarkLocation,
    UIApplicationShortcutIconTypeFavorite,
    UIApplicationShortcutIconTypeLove,
    UIApplicationShortcutIconTypeCloud,
    UIApplicationShortcutIconTypeInvitation,
    UIApplicationShortcutIconTypeConfirmation,
    UIApplicationShortcutIconTypeMail,
    UIApplicationShortcutIconTypeMessage,
    UIApplicationShortcutIconTypeDate,
    UIApplicationShortcutIconTypeTime,
    UIApplicationShortcutIconTypeCapturePhoto,
    UIApplicationShortcutIconTypeCaptureVideo,
    UIApplicationShortcutIconTypeTask,
    UIApplicationShortcutIconTypeTaskCompleted,
    UIApplicationShortcutIconTypeAlarm,
    UIApplicationShortcutIconTypeBookmark,
    UIApplicationShortcutIconTypeShuffle,
    UIApplicationShortcutIconTypeAudio,
    /// <summary>
    /// Counting up from -1 makes this 28; a member added after it leaves the existing numbers
    /// unchanged.
    /// </summary>
    UIApplicationShortcutIconTypeUpdate,
}
