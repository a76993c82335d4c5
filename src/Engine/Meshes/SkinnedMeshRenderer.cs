/*
 * Holds the state of a deformable mesh. Weights are stored sparsely by blend-shape index, and
 * reading or writing one first checks the index against the current mesh.
 */
namespace Vinehop.Engine;

/// <summary>The materials, bones and blend-shape weights of a deformable mesh.</summary>
public sealed class SkinnedMeshRenderer : Component
{
    /// <summary>
    /// An index that was never set reads as 0; replacing the mesh leaves these entries in place.
    /// </summary>
    private readonly Dictionary<int, float> weights = [];

    public Mesh? Mesh { get; set; }

    public Material?[] Materials { get; set; } = [];

    public Transform? RootBone { get; set; }

    public Transform[] Bones { get; set; } = [];

    public int BlendShapeCount => Mesh?.BlendShapes.Length ?? 0;

    public float GetBlendShapeWeight(int index) => weights.GetValueOrDefault(Checked(index));

    public void SetBlendShapeWeight(int index, float weight) => weights[Checked(index)] = weight;

    /// <summary>
    /// Without a mesh the count is 0, so every index throws.
    /// </summary>
    private int Checked(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, BlendShapeCount);
        return index;
    }
}
