namespace Vinehop.Engine;

/// <summary>A 3D shape. The engine draws in 2D, so meshes and their components only hold state.</summary>
public sealed class Mesh : Asset
{
    /// <summary>The names of the blend shapes, in index order.</summary>
    public string[] BlendShapes { get; set; } = [];
}

/// <summary>Names the mesh of its object.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? Mesh { get; set; }
}

/// <summary>The materials and visibility of a rigid mesh.</summary>
public sealed class MeshRenderer : Component
{
    public Material?[] Materials { get; set; } = [];
}
