namespace Korvex.Services.MetaGame;

internal static class PromiseSteps
{
    /// <summary>Runs a step for each item, each once the one before has resolved. The first rejection ends the run.</summary>
    public static Promise<List<TResult>> InTurn<T, TResult>(this IEnumerable<T> items, Func<T, Promise<TResult>> step) =>
        items.Aggregate(
            Promise.Resolved(new List<TResult>()),
            (earlier, item) => earlier.Then(results => step(item).Then(results.Add).Then(_ => results)));
}
