namespace Vinehop.Engine.Tests.UI;

/// <summary>Starts an app on one canvas over a black world.</summary>
internal static class Ui
{
    public static readonly Vector2 Middle = Screen.DefaultSize / 2;

    public static TestApp With(string children, string otherRoots = "")
    {
        var app = TestApp.WithScene($$"""
            [
              { "name": "Camera", "components": { "Camera": {} } },
              { "name": "Canvas", "rect": "fill", "components": { "Canvas": {} }, "children": [ {{children}} ] },
              {{otherRoots}}
            ]
            """);
        app.Frame();
        return app;
    }

    public static T Get<T>(string name) where T : Component =>
        Scenes.FindAll<T>(includeInactive: true).Single(found => found.Name == name);

    /// <summary>The colour drawn at an offset from the middle of the screen.</summary>
    public static Color Pixel(float x = 0, float y = 0)
    {
        const int Reduction = 4;
        var point = (Middle + new Vector2(x, y)) / Reduction;
        return Screenshot.Take((int)Screen.Width / Reduction).GetPixel((int)point.X, (int)point.Y);
    }
}
