namespace Vinehop.Engine.Tests;

/// <summary>A black world seen from the origin at ten pixels a unit, and art to put in it.</summary>
internal sealed class Stage : TestApp
{
    public const int PixelsPerUnit = 10;

    public static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    public Stage(TestHost? host = null)
        : base(host) => Camera = new SceneObject("Camera").AddComponent<Camera>(camera => camera.OrthographicSize = 16);

    public Camera Camera { get; }

    /// <summary>Four units square: red, but for a green top right quarter and an empty bottom left one.</summary>
    public static Sprite Quarters { get; } = Art(400, """
        <path d="M0 0H400V400H200V200H0Z" fill="#f00"/><rect x="200" width="200" height="200" fill="#0f0"/>
        """);

    /// <summary>Four units square and white.</summary>
    public static Sprite Square { get; } = Art(400, """<rect width="400" height="400" fill="#fff"/>""");

    public static Sprite Art(int side, string body, string attributes = "") => Sprite.FromSvg(
        "art", $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {side} {side}" {attributes}>{body}</svg>""");

    public static T Add<T>(Action<T> setUp) where T : Component, new() => new SceneObject(typeof(T).Name).AddComponent(setUp);

    public static SpriteRenderer Show(Sprite sprite, Color? color = null) =>
        Add<SpriteRenderer>(renderer => (renderer.Sprite, renderer.Color) = (sprite, color ?? Color.White));

    public static void AssertNear(Color expected, Color actual) =>
        Assert.True(Vector4.Distance(expected.ToVector(), actual.ToVector()) < 0.04f, $"Expected {expected}, saw {actual}");

    public Texture Picture() => Engine.Screenshot.Take(18 * PixelsPerUnit);

    /// <summary>Asserts the colour drawn at a place in the world.</summary>
    public void Shows(Color expected, float x, float y)
    {
        var picture = Picture();
        var pixel = Camera.WorldToViewport(new Vector2(x, y)) * new Vector2(picture.Width, picture.Height);
        AssertNear(expected, picture.GetPixel((int)pixel.X, (int)pixel.Y));
    }
}
