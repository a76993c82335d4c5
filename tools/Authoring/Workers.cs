/*
 * Runs jobs in parallel, at most one per processor at a time, and stores each result at its job's
 * index, which keeps the order without a lock.
 */
using System.Collections.Concurrent;

namespace Vinehop.Authoring;

/// <summary>Spreads jobs over all cores and shows how far they have come.</summary>
internal static class Workers
{
    public static void Run<TJob>(string title, IReadOnlyList<TJob> jobs, Action<TJob> work) => Run(title, jobs, job =>
    {
        work(job);
        return job;
    });

    /// <summary>The results, in the order of the jobs.</summary>
    public static TResult[] Run<TJob, TResult>(string title, IReadOnlyList<TJob> jobs, Func<TJob, TResult> work)
    {
        var results = new TResult[jobs.Count];
        int done = 0;
        // Without buffering, indices are handed out singly, so a slow job holds up no others
        // behind it.
        var indices = Partitioner.Create(Enumerable.Range(0, jobs.Count), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(indices, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, index =>
        {
            results[index] = work(jobs[index]);
            int count = Interlocked.Increment(ref done);
            // True when a count enters a new tenth: of 25 jobs, the third gives 30 / 25 = 1
            // against 20 / 25 = 0.
            if (count * 10 / jobs.Count > (count - 1) * 10 / jobs.Count)
                Console.Error.WriteLine($"{title}: {count} of {jobs.Count}");
        });
        return results;
    }
}
