using System.ComponentModel;

namespace Korvex.Tools.Extensions;

public static class StringExtensions
{
    /// <summary>Converts the text. A type that cannot be read from text gives the default; a bad text is an error.</summary>
    public static T? Parse<T>(this string input)
    {
        try
        {
            return ConvertText<T>(input);
        }
        catch (NotSupportedException)
        {
            return default;
        }
    }

    /// <summary>Converts the text. A number beyond the range of the type succeeds as the nearest limit.</summary>
    public static bool TryParse<T>(this string input, out T? result)
    {
        try
        {
            result = ConvertText<T>(input);
            return true;
        }
        catch (Exception error) when (error.InnerException is OverflowException)
        {
            object? limit = typeof(T).GetField(input.StartsWith('-') ? "MinValue" : "MaxValue")?.GetValue(null);
            result = limit is T value ? value : default;
            return true;
        }
        catch (Exception)
        {
            // Converters are free to fail with any type of exception.
            result = default;
            return false;
        }
    }

    private static T? ConvertText<T>(string input) =>
        TypeDescriptor.GetConverter(typeof(T)).ConvertFromInvariantString(input) is T value ? value : default;
}
