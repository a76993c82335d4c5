using System.Diagnostics.CodeAnalysis;

namespace Vinehop.Engine;

/// <summary>Crossing between the 3D of transforms and the 2D of physics and drawing.</summary>
[SuppressMessage("Naming", "CA1708", Justification = "The rule takes the two extension blocks for members named alike.")]
public static class Vectors
{
    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);
    }

    extension(Vector2 vector)
    {
        public Vector3 WithZ(float z) => new(vector, z);

        /// <summary>The direction alone; zero for a vector too short to have one.</summary>
        public Vector2 Normalized() => vector.LengthSquared() > 1e-10f ? Vector2.Normalize(vector) : Vector2.Zero;
    }
}
