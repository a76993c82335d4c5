/*
 * Draws triangles and sets runtime effect shaders by calling the native Skia library directly with
 * the handles of SkiaSharp objects. Each method makes its native objects, hands them to a canvas
 * or paint, and drops its own references before it returns, so the caller has no handle to
 * release. A paint needs its shader set before triangles are drawn with it.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>What is done during play for which SkiaSharp would allocate wrapper objects, done without them.</summary>
internal static partial class SkiaNative
{
    private const string Library = "libSkiaSharp";

    /// <summary>Draws triangles in the paint's shader multiplied by the vertex colours.</summary>
    public static void DrawTriangles(
        SKCanvas canvas, SKPaint paint, Vector2[] positions, Vector2[] texels, uint[] colors, int vertexCount,
        ReadOnlySpan<ushort> indices)
    {
        // Only the first vertexCount entries of the three arrays are copied, so the arrays may be
        // longer, but the whole index span is taken and each index must be below vertexCount.
        nint vertices = sk_vertices_make_copy(
            SKVertexMode.Triangles, vertexCount, Floats(positions), Floats(texels), colors, indices.Length, indices);
        sk_canvas_draw_vertices(canvas.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
        sk_vertices_unref(vertices);

        // Views the same memory as x, y pairs without copying, so 4 points become 8 floats.
        static ReadOnlySpan<float> Floats(ReadOnlySpan<Vector2> points) => MemoryMarshal.Cast<Vector2, float>(points);
    }

    public static void SetRuntimeShader(SKPaint paint, SKRuntimeEffect effect, Span<float> uniforms, Span<nint> children)
    {
        // The size is in bytes, so 3 floats give 12.
        nint data = sk_data_new_with_copy(uniforms, uniforms.Length * sizeof(float));
        nint shader = sk_runtimeeffect_make_shader(effect.Handle, data, children, children.Length, localMatrix: 0);
        sk_paint_set_shader(paint.Handle, shader);
        // The paint holds a reference of its own, so this drops only the one made above, which
        // would otherwise leak on each call.
        sk_shader_unref(shader);
        sk_data_unref(data);
    }

    [LibraryImport(Library)]
    private static partial nint sk_vertices_make_copy(
        SKVertexMode mode, int vertexCount, ReadOnlySpan<float> positions, ReadOnlySpan<float> texels, ReadOnlySpan<uint> colors,
        int indexCount, ReadOnlySpan<ushort> indices);

    [LibraryImport(Library)]
    private static partial void sk_canvas_draw_vertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [LibraryImport(Library)]
    private static partial void sk_vertices_unref(nint vertices);

    [LibraryImport(Library)]
    private static partial nint sk_data_new_with_copy(ReadOnlySpan<float> source, nint byteCount);

    [LibraryImport(Library)]
    private static partial void sk_data_unref(nint data);

    [LibraryImport(Library)]
    private static partial nint sk_runtimeeffect_make_shader(
        nint effect, nint uniforms, ReadOnlySpan<nint> children, nint childCount, nint localMatrix);

    [LibraryImport(Library)]
    private static partial void sk_paint_set_shader(nint paint, nint shader);

    [LibraryImport(Library)]
    private static partial void sk_shader_unref(nint shader);
}
