/*
 * Treats a height value as a set of bits, which getTypes splits into single heights, lowest first,
 * for matches and GetString to work on.
 */
namespace Korvex.Services.GameTools.PatternSpawner;

public static class HeightPositionsExtension
{
    public const HeightPosition Any = HeightPosition.Low | HeightPosition.Mid | HeightPosition.High;

    /// <summary>Content may use four more heights than have names.</summary>
    private const int KnownBits = 7;

    public static List<HeightPosition> getTypes(this HeightPosition type) =>
        [.. Enumerable.Range(0, KnownBits).Select(bit => (HeightPosition)(1 << bit)).Where(height => type.contains(height))];

    public static bool contains(this HeightPosition type, HeightPosition target) => (type & target) != 0;

    /// <summary>
    /// One shared height is enough: Low and Mid (3) against Mid and High (6) match through Mid,
    /// while an empty value matches nothing.
    /// </summary>
    public static bool matches(this HeightPosition type, HeightPosition target) =>
        type.getTypes().Exists(height => target.contains(height));

    public static string GetString(this HeightPosition type) => string.Join(", ", type.getTypes());
}
