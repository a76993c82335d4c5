using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;

namespace Vinehop.Engine.Diagnostics;

/// <summary>Reads what was typed into the console.</summary>
public static class TextValues
{
    /// <summary>False when the text is not a number, truth value, enumeration name or text of that type.</summary>
    public static bool TryParse(string text, Type type, [NotNullWhen(true)] out object? value)
    {
        var converter = TypeDescriptor.GetConverter(type);
        value = converter.IsValid(text) ? converter.ConvertFromInvariantString(text) : null;
        return value is not null;
    }
}
