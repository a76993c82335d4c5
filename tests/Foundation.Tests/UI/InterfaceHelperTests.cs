/*
 * Exercises interface components and helpers: grid cell sizing, the drag threshold, hits under the
 * pointer, a rotator and a colour palette. Each test starts its own TestApp, since some need a
 * particular device or scene, and disposes of it at the end. Components are added after the state
 * they read has been set up, because several results are checked without advancing a frame.
 */
using Korvex.Tools.Class;
using Korvex.Tools.UI;
using Korvex.Tools.UI.ColorPalette;

namespace Vinehop.Foundation.Tests;

public sealed class InterfaceHelperTests
{
    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, false, 0, 200, 100)]
    [InlineData(GridConstraint.FixedColumnCount, false, 30, 180, 90)]
    [InlineData(GridConstraint.FixedColumnCount, true, 0, 160, 80)]
    [InlineData(GridConstraint.FixedRowCount, false, 0, 160, 80)]
    [InlineData(GridConstraint.Flexible, true, 0, 100, 50)]
    public void Grid_cells_grow_in_proportion(GridConstraint constraint, bool bothAxes, float spacing, float width, float height)
    {
        using var app = new TestApp();
        var host = SceneObject.CreateUI("Grid");
        host.Require<RectTransform>().SizeDelta = new Vector2(600, 240);
        for (int i = 0; i < 7; i++) SceneObject.CreateUI("Cell", host.Transform);
        // Seven cells with a limit of 3 share 600 x 240. Three columns give 600 / 3 = 200, or (600
        // - 2 * 30) / 3 = 180 with spacing. With both axes the three rows allow only 240 / 3 = 80
        // in height, so the width falls to 160. A flexible grid keeps its size.
        var grid = host.AddComponent<GridLayout>();
        (grid.Constraint, grid.ConstraintCount, grid.CellSize, grid.Spacing) = (constraint, 3, new(100, 50), new(spacing));

        // The flag is set in the callback because the cells are already resized when AddComponent
        // returns.
        host.AddComponent<AdjustGridLayoutCellSize>(adjust => adjust.adjustBothAxis = bothAxes);
        Assert.Equal(0, Vector2.Distance(new Vector2(width, height), grid.CellSize), 0.001);
    }

    [Theory]
    [InlineData(160, 13)]
    [InlineData(420, 34)]
    [InlineData(0, 5)]
    public void The_drag_threshold_follows_a_known_density(float dpi, int threshold)
    {
        using var app = new TestApp(new TestHost { Device = { Dpi = dpi } });
        var events = new SceneObject("Events").AddComponent<EventSystem>(system => system.DragThreshold = 5);
        events.SceneObject.AddComponent<AdaptDpiDragThreshold>();
        // A density of 0 leaves the threshold at the 5 it was given.
        Assert.Equal(threshold, events.DragThreshold);
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(500, false)]
    public void Only_a_button_counts_as_interface_under_the_pointer(float x, bool expected)
    {
        using var app = TestApp.WithScene("""
            [{ "rect": "fill", "components": { "Canvas": {}, "Image": {} }, "children": [
              { "rect": { "anchor": 0, "position": 100, "size": 100 }, "components": { "Image": {}, "Button": {} } }
            ] }]
            """);
        app.Press(new Vector2(x, 100));
        // At x = 500 the press still lands on the image that fills the canvas, which must not
        // count.
        Assert.Equal(expected, Extensions.IsTouchOverUIObject(null));
    }

    [Fact]
    public void A_rotator_turns_in_game_time()
    {
        using var app = new TestApp();
        var spinner = new SceneObject("Spinner").AddComponent<UIRotator>();
        Extensions.SetTimeScale(0.5f);
        app.Play(1);
        // At half speed one second of play is half a second of game time, so 90 degrees means 180
        // per game second.
        Assert.Equal(90, spinner.Transform.Angle, 0.1);
    }

    [Fact]
    public void A_palette_keeps_its_saves_aligned_by_name()
    {
        using var app = new TestApp();
        Material leaf = new(), sky = new() { Color = Color.Black };
        var palette = new ColorPaletteScriptable();
        palette.AddMaterial("bark", new Material());
        // This name has no material, so applying a save has to skip it with a log line and carry
        // on with the rest.
        palette.AddMaterial("lost");
        palette.AddMaterial("leaf", leaf);
        palette.AddMaterial("sky", sky);
        Assert.False(palette.AddMaterial("sky"));
        Assert.Equal("White", palette.GetCurrentSave().name);

        palette.CreateSave("Night", Color.Clear, ["bark"]);
        palette.GetSaves()[1].AddMaterial("leaf", Color.Black);
        // Night holds bark and leaf at this point. Removing bark has to take its clear colour
        // along, or leaf would be given that instead of black.
        palette.RemoveMaterial("bark");
        Assert.True(palette.ApplySave("Night"));
        // Applying a save by name does not select it: the index stays 0.
        Assert.Equal((Color.Black, Color.White, 0), (leaf.Color, sky.Color, palette.selectedSave));
        Assert.Equal(["Color Palette: Material `lost` is null, can't apply color."], app.Lines(LogLevel.Info));

        palette.DuplicateCurrentSave("Copy");
        // The duplicate has become the current save, and it must own its list of names, or sky
        // would vanish from the first save too.
        palette.GetCurrentSave().RemoveMaterial("sky");
        Assert.Contains("sky", palette.GetSaves()[0].materialNames);

        palette.GetCurrentSave().AddMaterial("stray");
        // The name is in the save but not in the palette, so the removal fails and leaves the save
        // alone.
        Assert.False(palette.RemoveMaterial("stray"));
        Assert.Contains("stray", palette.GetCurrentSave().materialNames);
    }
}
