/*
 * Writes the app's version to the data cache when the object is built, unless the key is already
 * there, in which case IsFirstSession stays false.
 */
using Korvex.Services.DevTools.Cache;

namespace Korvex.Services.MetaGame.UserDataInfos;

/// <summary>Records the first version of the app that the user played.</summary>
public sealed class UserDataInfos
{
    public const string FIRST_VERSION_PLAYED = "FIRST_VERSION_PLAYED_BY_USER";

    public UserDataInfos() => SaveFirstVersionPlayed();

    public static UserDataInfos Instance => App.State<UserDataInfos>();

    public bool IsFirstSession { get; private set; }

    public void SaveFirstVersionPlayed()
    {
        if (DataCache.HasDataKey(FIRST_VERSION_PLAYED)) return;

        // Later calls find the key and return early, so the flag stays true for this object's
        // life.
        IsFirstSession = true;
        DataCache.CacheValue(FIRST_VERSION_PLAYED, Platform.Get<IDevice>().AppVersion);
    }
}
