using NativeVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Vinehop.Engine;

/// <summary>The physics library has a vector type of its own.</summary>
internal static class NativeVectors
{
    public static NativeVector ToNative(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 FromNative(this NativeVector vector) => new(vector.X, vector.Y);
}
