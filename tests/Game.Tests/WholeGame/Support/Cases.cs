namespace Vinehop.Game.Tests.WholeGame;

internal static class Cases
{
    /// <summary>Runs games side by side, which a theory's rows do not, and fails with every case that failed.</summary>
    public static void Run<T>(IEnumerable<T> cases, Action<T> check)
    {
        string[] failures = [.. cases.AsParallel().AsOrdered().WithDegreeOfParallelism(4).Select(Failure).OfType<string>()];
        if (failures.Length > 0) Assert.Fail(string.Join("\n\n", failures));

        string? Failure(T each)
        {
            try
            {
                check(each);
                return null;
            }
            catch (Exception failure)
            {
                return $"{each}: {failure.Message}";
            }
        }
    }
}
