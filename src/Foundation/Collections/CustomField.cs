/*
 * Pairs a string key with a value; both can be reassigned.
 */
namespace Korvex.Tools.Class;

/// <summary>A named value.</summary>
public sealed class CustomField<T>(string key, T value)
{
    public string Key = key;
    public T Value = value;
}
