using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vinehop.Engine;

// Images held by handle: rasters are made and dropped during play, and SkiaSharp makes a wrapper object for each image and
// shader that it hands out. A handle that a method returns belongs to the caller, who lets go of it with Release.
internal static unsafe partial class SkiaNative
{
    /// <summary>A copy of part of a surface; of all of it, the copy is made only when the surface is next drawn to.</summary>
    public static nint Snapshot(SKSurface surface, SKRectI part) => sk_surface_new_image_snapshot_with_crop(surface.Handle, &part);

    public static nint Snapshot(nint surface) => sk_surface_new_image_snapshot(surface);

    /// <summary>A surface on the graphics card in the platform's 8-bit colour, outside the context's budget.</summary>
    public static nint NewSurface(GRContext gpu, SKSizeI size)
    {
        var info = new ImageInfo(0, size.Width, size.Height, sk_colortype_get_default_8888(), SKAlphaType.Premul);
        nint surface = sk_surface_new_render_target(gpu.Handle, 0, &info, 0, GRSurfaceOrigin.TopLeft, 0, 0);
        return surface != 0
            ? surface
            : throw new InvalidOperationException($"No surface of {size.Width} by {size.Height} could be made.");
    }

    /// <summary>The surface's canvas, which belongs to the surface.</summary>
    public static nint CanvasOf(nint surface) => sk_surface_get_canvas(surface);

    /// <summary>Makes every pixel transparent.</summary>
    public static void Clear(nint canvas) => sk_canvas_clear(canvas, color: 0);

    public static void ReleaseSurface(nint surface)
    {
        if (surface != 0) sk_surface_unref(surface);
    }

    /// <summary>The image uploaded to the graphics card.</summary>
    public static nint OnCard(nint image, GRContext gpu) => sk_image_make_texture_image(image, gpu.Handle, 0, 1);

    /// <summary>Reads the image with its edges clamped, by texel, or in 0 to 1 with y up through <paramref name="matrix"/>.</summary>
    public static nint Shader(nint image, SKSamplingOptions sampling, SKMatrix? matrix = null)
    {
        var local = matrix.GetValueOrDefault();
        return sk_image_make_shader(image, SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, &sampling, matrix is null ? null : &local);
    }

    public static void Draw(nint canvas, nint image, SKPointI corner, SKPaint paint)
    {
        var sampling = SKSamplingOptions.Default;
        sk_canvas_draw_image(canvas, image, corner.X, corner.Y, &sampling, paint.Handle);
    }

    public static void Draw(SKCanvas canvas, nint image, SKRect source, SKRect destination, SKSamplingOptions sampling, SKPaint paint) =>
        sk_canvas_draw_image_rect(canvas.Handle, image, &source, &destination, &sampling, paint.Handle);

    /// <summary>Gives a paint a shader, or none for 0. The paint holds a reference of its own.</summary>
    public static void SetShader(SKPaint paint, nint shader) => sk_paint_set_shader(paint.Handle, shader);

    public static void Release(nint image)
    {
        if (image != 0) sk_image_unref(image);
    }

    public static void ReleaseShader(nint shader)
    {
        if (shader != 0) sk_shader_unref(shader);
    }

    [LibraryImport(Library)]
    private static partial nint sk_surface_new_image_snapshot(nint surface);

    [LibraryImport(Library)]
    private static partial nint sk_surface_new_render_target(
        nint context, byte budgeted, ImageInfo* info, int sampleCount, GRSurfaceOrigin origin, nint properties, byte mipmapped);

    [LibraryImport(Library)]
    private static partial nint sk_surface_get_canvas(nint surface);

    [LibraryImport(Library)]
    private static partial void sk_surface_unref(nint surface);

    [LibraryImport(Library)]
    private static partial int sk_colortype_get_default_8888();

    [LibraryImport(Library)]
    private static partial void sk_canvas_clear(nint canvas, uint color);

    [LibraryImport(Library)]
    private static partial nint sk_surface_new_image_snapshot_with_crop(nint surface, SKRectI* bounds);

    [LibraryImport(Library)]
    private static partial nint sk_image_make_texture_image(nint image, nint context, byte mipmapped, byte budgeted);

    [LibraryImport(Library)]
    private static partial nint sk_image_make_shader(
        nint image, SKShaderTileMode tileX, SKShaderTileMode tileY, SKSamplingOptions* sampling, SKMatrix* matrix);

    [LibraryImport(Library)]
    private static partial void sk_canvas_draw_image(nint canvas, nint image, float x, float y, SKSamplingOptions* sampling, nint paint);

    [LibraryImport(Library)]
    private static partial void sk_canvas_draw_image_rect(
        nint canvas, nint image, SKRect* source, SKRect* destination, SKSamplingOptions* sampling, nint paint);

    [LibraryImport(Library)]
    private static partial void sk_image_unref(nint image);

    /// <summary>The library's description of an image's pixels; its colour type is the library's own numbering.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct ImageInfo(nint ColorSpace, int Width, int Height, int ColorType, SKAlphaType AlphaType);
}
