namespace Vinehop.Engine.Tests;

public sealed class FollowCameraTests
{
    [Theory]
    [InlineData(0, 0, 4.5f, 0)]
    [InlineData(100, 100, 21, 4)]
    [InlineData(-1000, -100, -1, -4)]
    public void The_camera_settles_ahead_of_its_target_with_its_view_inside_the_limits(
        float x, float y, float cameraX, float cameraY)
    {
        using var app = TestApp.WithScene("""
            [{
              "components": {
                "Camera": { "orthographicSize": 16 },
                "FollowCamera": {
                  "limits": { "enabled": true, "left": -10, "right": 30, "bottom": -20, "top": 20 },
                  "forwardFocus": { "rightFocus": 1, "bias": 0.5 }
                }
              }
            }]
            """);
        var target = new SceneObject("Target").Transform;
        target.Position2D = new(x, y);
        FollowCamera.Instance.AddTarget(target);

        app.Play(4);

        Assert.Equal(0, Vector2.Distance(new(cameraX, cameraY), FollowCamera.Instance.Transform.Position2D), tolerance: 0.01);
    }
}
