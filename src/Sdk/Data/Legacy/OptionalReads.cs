namespace Korvex.Services.DevTools.OLD;

internal static class OptionalReads
{
    /// <summary>Takes a shipped file that cannot be read for one that holds nothing.</summary>
    public static Promise<T?> OrNull<T>(this Promise<T?> read) where T : class => read.Catch(_ => (T?)null);
}
