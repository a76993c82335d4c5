/*
 * Checks that cutting, colouring and fitting work on the right pixels of a blank 4 by 4 sheet and
 * leave that sheet unchanged.
 */
using Korvex.Tools.Extensions;

namespace Vinehop.Foundation.Tests;

public sealed class ImageExtensionsTests : AppFixture
{
    private static readonly Color red = new(1, 0, 0);

    private readonly Texture sheet = new(4, 4);

    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, 4)]
    public void A_sprite_gives_a_texture_of_exactly_its_rectangle(int x, int width)
    {
        sheet.SetPixel(x, 1, red);
        // The marked pixel at (x, 1) must become (0, 0) of the cut, also after a trip through
        // bytes.
        var cut = new Sprite(sheet, new Rect(x, 1, width, 3), default).GetSpecificTexture()!.GetBytes().LoadTexture();
        Assert.Equal((width, 3, red), (cut.Width, cut.Height, cut.GetPixel(0, 0)));
        // A sprite covering the whole sheet returns the sheet itself, so writing to that result
        // would alter the source.
        Assert.Same(sheet, new Sprite(sheet).GetSpecificTexture());
    }

    [Fact]
    public void Colouring_leaves_alpha_and_the_source_alone()
    {
        sheet.SetPixel(0, 0, Color.White);
        // The tint has alpha 0, yet the result is opaque.
        Assert.Equal(red, sheet.Colorize(red.WithAlpha(0)).GetPixel(0, 0));
        Assert.Equal(Color.White, sheet.GetPixel(0, 0));
    }

    /// <summary>
    /// The square keeps its proportions, so the smaller limit of 8 decides both sides.
    /// </summary>
    [Fact]
    public void A_fitted_sprite_stays_inside_its_texture() =>
        Assert.Equal(new Rect(0, 0, 8, 8), new Sprite(sheet).Rescale(20, 8).Rect);
}
