/*
 * Checks parsing, text colours, hexadecimal bytes and small geometry helpers. These are plain
 * calculations, so no app is started and each test compares results with fixed values.
 */
using Korvex.Tools.Extensions;

namespace Vinehop.Foundation.Tests;

public sealed class ValueTests
{
    /// <summary>
    /// A number too large for an int still counts as parsed and stops at the nearest limit. Only
    /// text that is no number fails, leaving 0.
    /// </summary>
    [Theory]
    [InlineData("12", true, 12)]
    [InlineData("99999999999", true, int.MaxValue)]
    [InlineData("-99999999999", true, int.MinValue)]
    [InlineData("twelve", false, 0)]
    public void Parsing_saturates_on_overflow(string text, bool parsed, int expected) =>
        Assert.Equal((parsed, expected), (text.TryParse(out int value), value));

    [Fact]
    public void Parse_tells_a_bad_text_from_a_type_without_a_converter()
    {
        Assert.Throws<ArgumentException>(() => "twelve".Parse<int>());
        Assert.Null("twelve".Parse<ValueTests>());
    }

    /// <summary>
    /// The colours are fixed across runs, so they cannot come from string.GetHashCode, which .NET
    /// seeds anew for each process. Null has a colour too.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 0.4, 0.4)]
    [InlineData("player", 1, 0.4, 0.726)]
    [InlineData("analytics", 0.4, 0.619, 1)]
    public void A_text_always_has_the_same_colour(string? text, double red, double green, double blue)
    {
        var color = text.GetUniqueColor();
        Assert.Equal([red, green, blue], [Math.Round(color.R, 3), Math.Round(color.G, 3), Math.Round(color.B, 3)]);
    }

    [Fact]
    public void Hexadecimal_bytes_are_read_strictly()
    {
        // A lone digit is accepted as a byte, but an empty part or three digits are not.
        Assert.Equal([0x0A, 0xFF, 7], "0A-FF-7".ToByteArray());
        Assert.All(["", "0A--FF", "100", "GG"], text => Assert.Throws<FormatException>(() => text.ToByteArray()));
    }

    [Fact]
    public void Geometry_turns_counter_clockwise_and_grows_from_the_centre()
    {
        Assert.Equal(0, Vector2.Distance(new Vector2(-1, 2), new Vector2(2, 1).Rotate(90)), 0.0001);
        // The centre (5, 10) stays put while the size doubles, so the left edge moves to 5 - 10 =
        // -5.
        Assert.Equal(new Rect(-5, -10, 20, 40), new Rect(0, 0, 10, 20).Rescaled(2));
        Assert.Equal(new Rect(-1, -1, 12, 22), new Rect(0, 0, 10, 20).WithPadding(1));
        // Values below 1 give 1, powers of two stay, and 5 goes up to 8.
        Assert.Equal([1, 1, 1, 8, 64], new[] { -3, 0, 1, 5, 64 }.Select(ValueExtension.GetClosestPowerOf2));
    }
}
