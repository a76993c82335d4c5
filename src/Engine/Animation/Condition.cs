/*
 * Turns a condition written in content into a record and tests it against an animator's parameter.
 * Read splits the text and picks the comparison, with Named translating the sign;
 * AnimatorParameters.Satisfy later hands HoldsFor the parameter's current value.
 */
namespace Vinehop.Engine;

public enum Comparison { Equal, NotEqual, Less, Greater }

/// <summary>A test of an animator's parameter. Booleans and triggers count as 1 while set, and as 0 otherwise.</summary>
public readonly record struct Condition(string Parameter, Comparison Comparison, int Value)
{
    internal bool HoldsFor(int actual) => Comparison switch
    {
        Comparison.Equal => actual == Value,
        Comparison.NotEqual => actual != Value,
        Comparison.Less => actual < Value,
        _ => actual > Value,
    };

    /// <summary>
    /// Spaces decide the form: "State == 2" gives three words, while "State==2" stays one word,
    /// fails the letter-or-digit test and throws. A bare "Show" becomes Show != 0, so a negative
    /// value satisfies it too.
    /// </summary>
    internal static Condition Read(ContentNode node) => node.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
    {
        [['!', .. var name]] => new(name, Comparison.Equal, 0),
        [var name] when name.All(char.IsLetterOrDigit) => new(name, Comparison.NotEqual, 0),
        [var name, var sign, var number] when Named(sign) is { } comparison && int.TryParse(number, out int value) =>
            new(name, comparison, value),
        _ => throw node.Error("expected a condition such as \"Show\", \"!Show\" or \"State == 2\""),
    };

    private static Comparison? Named(string sign) => sign switch
    {
        "==" => Comparison.Equal,
        "!=" => Comparison.NotEqual,
        "<" => Comparison.Less,
        ">" => Comparison.Greater,
        _ => null,
    };
}
