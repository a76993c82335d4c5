/*
 * Takes the side limits from two named scene objects and the others from fields, so the level must
 * be built before SetCameraBoundaries runs.
 */
namespace Vinehop;

/// <summary>Fits the follow camera's limits to the level that was built.</summary>
public sealed class CameraBoundariesSetter : Component
{
    public string startName = "StartCamera";
    public string endName = "EndCamera";
    public float topBoundary = 5;
    public float botBoundary = -5;

    public CameraLimits bounds => FollowCamera.Instance.Limits;

    public void SetCameraBoundaries()
    {
        // LevelLayouts demands exactly one object of each name per level.
        bounds.Left = Scenes.Find(startName)!.Transform.Position.X;
        bounds.Right = Scenes.Find(endName)!.Transform.Position.X;
        bounds.Bottom = botBoundary;
        bounds.Top = topBoundary;
    }
}
