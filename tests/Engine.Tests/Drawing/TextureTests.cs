/*
 * Checks that textures keep their pixels through encoding, failed loads, resizing and reading
 * back, with rows counted from the bottom.
 */
using static Vinehop.Engine.Tests.Stage;

namespace Vinehop.Engine.Tests;

public sealed class TextureTests
{
    /// <summary>
    /// In order these are bottom left, bottom right, top left and top right. The last is nearly
    /// transparent, so storing it multiplied by its alpha would lose colour: 200 becomes 8, which
    /// reads back as 204.
    /// </summary>
    private static readonly Color[] Four = [Red, Green, Blue, Color.FromBytes(200, 100, 50, 10)];

    [Fact]
    public void Png_keeps_every_pixel_and_jpeg_the_picture()
    {
        Assert.Equal(Four, Texture.Decode(TwoByTwo().EncodePng())!.GetPixels());
        AssertNear(Green, Texture.Decode(Quarters.Texture.EncodeJpeg())!.GetPixel(300, 300));
    }

    [Fact]
    public void Bytes_that_are_no_whole_image_change_nothing()
    {
        var texture = TwoByTwo();
        byte[] png = Quarters.Texture.EncodePng();

        Assert.All([[], [1, 2, 3], png[..(png.Length / 2)]], (byte[] bytes) => Assert.False(texture.Load(bytes)));
        Assert.Equal(Four, texture.GetPixels());
    }

    [Fact]
    public void Resizing_keeps_the_picture()
    {
        // Resize changes the texture in place and Quarters is shared between tests, so a decoded
        // texture is used.
        var texture = Texture.Decode(Quarters.Texture.EncodePng())!;
        texture.Resize(20, 10);

        Assert.Equal((20, 10), (texture.Width, texture.Height));
        AssertNear(Green, texture.GetPixel(17, 8));
    }

    [Fact]
    public void A_rectangle_is_read_back_from_a_target_counting_from_the_bottom()
    {
        using var target = RenderTarget.Temporary(2, 2);
        target.Blit(TwoByTwo());
        var part = new Texture(1, 1);
        part.ReadPixels(target, new Rect(1, 0, 1, 1));

        // Were the rows counted from the top, this would be the fourth colour.
        Assert.Equal(Green, part.GetPixel(0, 0));
    }

    private static Texture TwoByTwo()
    {
        var texture = new Texture(2, 2);
        texture.SetPixels(Four);
        return texture;
    }
}
