namespace Vinehop.Engine;

/// <summary>Content is missing or wrong. The message names the file and the place in it.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>The content error that is this exception or lies inside it, if there is one.</summary>
    public static ContentException? Within(Exception? error) => error switch
    {
        null => null,
        ContentException content => content,
        AggregateException several => several.InnerExceptions.Select(Within).FirstOrDefault(found => found != null),
        _ => Within(error.InnerException),
    };
}
