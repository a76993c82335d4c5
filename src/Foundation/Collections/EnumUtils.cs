/*
 * Lists an enumeration's values and picks among them by position or at random, through the list
 * and array helpers; HasFlag separately tests bits of plain ints.
 */
namespace Korvex.Tools.Extensions;

public static class EnumUtils
{
    public static IEnumerable<T> GetValues<T>() where T : struct, Enum => Enum.GetValues<T>();

    /// <summary>Every value of the argument's enumeration.</summary>
    public static IEnumerable<T> GetEnumValues<T>(this T t) where T : struct, Enum => GetValues<T>();

    public static List<T> GetValuesAsList<T>() where T : struct, Enum => [.. GetValues<T>()];

    /// <summary>The value at a position that wraps round.</summary>
    public static T LoopElement<T>(int index) where T : struct, Enum => GetValuesAsList<T>().LoopElement(index);

    public static T RandomElement<T>() where T : struct, Enum => Enum.GetValues<T>().Random();

    /// <summary>
    /// Every bit of flag must be set: 5 lacks 3, because 5 &amp; 3 is 1. A flag of 0 always passes.
    /// </summary>
    public static bool HasFlag(this int me, int flag) => (me & flag) == flag;
}
