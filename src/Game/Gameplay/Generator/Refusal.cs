namespace Korvex.Services.GameTools.PatternSpawner;

internal static class Refusal
{
    /// <summary>The answer to a pick that cannot be made.</summary>
    public static Promise<PatternController> Because(string reason) =>
        Promise<PatternController>.Rejected(new InvalidOperationException(reason));
}
