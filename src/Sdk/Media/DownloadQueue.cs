using Korvex.Tools.NET;

namespace Korvex.Services.DevTools;

/// <summary>Downloads sprites one at a time, in order. A failed download does not hold up the rest.</summary>
internal sealed class DownloadQueue
{
    /// <summary>The first entry is the download under way.</summary>
    private readonly Queue<Func<Promise<Sprite>>> starters = new();

    public Promise<Sprite> Add(string url)
    {
        var result = new Promise<Sprite>();
        starters.Enqueue(() =>
        {
            WebRequest.Start<Sprite>(promise => MediaDownloads.Sprite(url, promise)).Forward(result);
            return result;
        });

        if (starters.Count == 1) Continue(starters.Peek());
        return result;
    }

    /// <summary>Starts a download, and the next in the queue when that has settled.</summary>
    public void Continue(Func<Promise<Sprite>> starter) => starter().Finally(() =>
    {
        starters.TryDequeue(out _);
        if (starters.TryPeek(out var next)) Continue(next);
    });
}
