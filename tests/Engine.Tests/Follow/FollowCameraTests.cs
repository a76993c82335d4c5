/*
 * Checks where a FollowCamera comes to rest and how far its target may run from it. Each test
 * loads a scene from JSON, which must come first because FollowCamera.Instance is that scene's
 * camera. It then adds a target and plays frames until the position can be judged.
 */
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

        // At size 16 the view reaches 9 units sideways and 16 up. Limits of -10 to 30 and -20 to
        // 20 thus hold the camera to -1 to 21 and -4 to 4. With the target at 0, the bias of 0.5
        // leads by half of 9, or 4.5.
        Assert.Equal(0, Vector2.Distance(new(cameraX, cameraY), FollowCamera.Instance.Transform.Position2D), tolerance: 0.01);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(-30)]
    public void A_margin_keeps_a_fast_target_in_view_beyond_the_limits_and_the_camera_comes_back_after_it(float speed)
    {
        using var app = TestApp.WithScene("""
            [{
              "components": {
                "Camera": { "orthographicSize": 10 },
                "FollowCamera": { "margin": 1.5, "limits": { "enabled": true, "left": -50, "right": 50, "bottom": -10.5, "top": 10.5 } }
              }
            }]
            """);
        var target = new SceneObject("Target").Transform;
        FollowCamera.Instance.AddTarget(target);
        var camera = FollowCamera.Instance.Transform;

        for (int frame = 0; frame < 60; frame++)
        {
            target.Position2D += new Vector2(0, speed / 60);
            app.Frame();
            // The view reaches 10 units up, less the margin of 1.5. Steps of 0.5 take the target
            // to 30, far past the limit of 10.5, so the margin has to win over the limits.
            Assert.InRange(target.Position.Y - camera.Position.Y, -8.5f - 0.001f, 8.5f + 0.001f);
        }

        target.Position2D = Vector2.Zero;
        app.Play(3);
        // Limits of 10.5 leave a view of 10 only 0.5 to move in.
        Assert.InRange(camera.Position.Y, -0.51f, 0.51f);
    }
}
