/*
 * Exercises helpers that set parts of a transform, search a hierarchy, rescale media and tell
 * whether a rectangle is on the screen. Two sets of helpers share some names, and the form of the
 * call decides which is tested: Extensions.X(...) and x.X(...) can reach different methods.
 * Rewriting one form as the other may therefore change the result.
 */
using Korvex.Tools.Extensions;

namespace Vinehop.Foundation.Tests;

public sealed class TransformTests : AppFixture
{
    [Fact]
    public void Setters_keep_the_axes_they_are_not_given()
    {
        var parent = new SceneObject("Parent").Transform;
        var child = new SceneObject("Child", parent).Transform;
        parent.Position = new Vector3(10, 0, 0);
        child.Position = new Vector3(1, 2, 5);

        child.SceneObject.SetPositionY(3);
        child.SetLocalPositionZ(4);
        // The parent is moved only along x, where the child's world and local values differ (1 and
        // -9). A setter that mixed the two would spoil the x it should keep.
        Assert.Equal(new Vector3(1, 3, 4), child.Position);

        Extensions.SetScale(child, 2);
        child.SetScale(-1);
        // The first call scales all axes to 2, the second changes x alone.
        Assert.Equal(new Vector3(-1, 2, 2), child.LocalScale);

        parent.Angle = 45;
        child.LocalEulerAngles = new Vector3(10, 20, 0);
        child.SetLocalRotation(z: 30);
        Assert.Equal(0, Vector3.Distance(new Vector3(10, 20, 30), child.LocalEulerAngles), 0.01);
    }

    [Fact]
    public void A_stretched_rectangle_has_its_parents_size_from_then_on()
    {
        var parent = SceneObject.CreateUI("Parent").Require<RectTransform>();
        var child = SceneObject.CreateUI("Child", parent).Require<RectTransform>();
        child.SizeDelta = new Vector2(10, 20);

        child.SetAndStretchToParentSize();
        // The parent is resized after the call, so the child has to follow through its anchors; a
        // size copied once would stay behind.
        parent.SizeDelta = new Vector2(300, 80);
        Assert.Equal(new Vector2(300, 80), child.Rect.Size);
    }

    [Fact]
    public void The_toolkit_searches_the_whole_tree_nearest_first_and_the_game_only_children()
    {
        var root = new SceneObject("Root").Transform;
        var branch = new SceneObject("Branch", root).Transform;
        var deep = new SceneObject("X", branch).Transform;
        Assert.Null(Extensions.FindChildWithName(root, "X"));
        Assert.Same(deep, root.FindChildWithName("X"));
        Assert.Equal("Root.Branch.X", deep.GetHierarchyName());

        var direct = new SceneObject("X", root).Transform;
        Assert.Same(direct, root.FindChildWithName("X"));
        // Finding one prefers the nearer object, but the list goes branch by branch, so the deeper
        // one comes first.
        Assert.Equal([deep, direct], root.FindChildrenWithName("X"));

        root.SceneObject.SetLayerToAllChildren(5);
        Assert.Equal(5, deep.SceneObject.Layer);
        // Each callback takes a child away from the parent being walked, and the walk must still
        // reach them all.
        root.ForAllChildren(child => child.SetParent(null));
        Assert.Empty(root.SceneObject.GetChildren());
    }

    [Theory]
    [InlineData(RESCALE_MODE.FIT, 100, 50)]
    [InlineData(RESCALE_MODE.COVER, 200, 100)]
    public void Rescaling_keeps_the_proportions(RESCALE_MODE mode, int width, int height)
    {
        var rect = SceneObject.CreateUI("Media").GetRectTransform()!;
        rect.SizeDelta = new Vector2(460, 230);
        // The 460 x 230 source is twice as wide as high. FIT makes the width 100 and so the height
        // 50, while COVER makes the height 100 and so the width 200.
        rect.Rescale(100, 100, mode);
        Assert.Equal(new Vector2(width, height), rect.SizeDelta);

        var texture = new Texture(460, 230).Rescale(100, 100, mode);
        Assert.Equal((width, height), (texture.Width, texture.Height));
    }

    [Theory]
    [InlineData(500, true, true)]
    [InlineData(0, true, false)]
    [InlineData(-500, false, false)]
    public void Visibility_counts_the_corners_on_the_screen(float x, bool visible, bool fully)
    {
        var rect = SceneObject.CreateUI("Panel").GetRectTransform()!;
        rect.SizeDelta = new Vector2(100);
        rect.Position = new Vector3(x, 500, 0);
        // The panel is 100 wide around x: at 500 all four corners are on the screen, at 0 it spans
        // -50 to 50 and keeps two, at -500 none.
        Assert.Equal((visible, fully), (rect.IsVisible(), rect.IsFullyVisible()));
    }
}
