using Korvex.Libs.JSON;
using Korvex.Services.DevTools.Cache;

namespace Korvex.Services.MetaGame;

internal static class Saves
{
    /// <summary>The record saved under a key, however old; null when there is none or it cannot be read.</summary>
    public static T? Read<T>(string key) where T : JSONBasedClass, new() =>
        DataCache.GetListOfAnyAge<T>(key, environment: null)?.FirstOrDefault();

    public static bool IsCurrent<T>(string key) where T : JSONBasedClass, new() => DataCache.GetOne<T>(key) is not null;
}
