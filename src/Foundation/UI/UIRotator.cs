namespace Korvex.Tools.UI;

/// <summary>Spins its object, in game time.</summary>
public sealed class UIRotator : Component
{
    /// <summary>Degrees a second about each axis.</summary>
    public Vector3 rotationSpeed = new(0, 0, 180);

    protected override void OnUpdate() => Transform.EulerAngles += rotationSpeed * Time.Delta;
}
