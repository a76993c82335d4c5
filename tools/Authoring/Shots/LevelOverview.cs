namespace Vinehop.Authoring;

/// <summary>A picture of a whole level from the side, with the path that an attempt took.</summary>
internal static class LevelOverview
{
    private const float HalfHeight = 11;
    private const int PixelsPerUnit = 16;
    private const int MostAttempts = 20;

    /// <summary>Draws the first attempt that finishes in white or, when none does, the last one in black.</summary>
    public static void Save(Level level, string folder)
    {
        using var game = level.NewGame();
        var attempt = level.Attempts(game, timingError: 0.03f).Index()
            .First(each => each.Item.Finished || each.Index == MostAttempts - 1).Item;
        Draw(attempt, Path.Combine(folder, $"{level.FileName}.png"));
    }

    /// <summary>Takes over the camera and the screen, so the game is of no further use.</summary>
    private static void Draw(Attempt attempt, string path)
    {
        var follow = FollowCamera.Instance;
        float width = follow.Limits.Right - follow.Limits.Left;
        follow.Transform.Position2D = new Vector2(follow.Limits.Left + width / 2, 0);
        follow.Camera.OrthographicSize = HalfHeight;
        Screen.Size = new Vector2(width, 2 * HalfHeight);

        foreach (var layer in Scenes.FindAll<ParallaxLayer>()) layer.SceneObject.SetActive(false);
        foreach (var canvas in Scenes.FindAll<Canvas>().Where(canvas => !canvas.WorldSpace))
            canvas.SceneObject.SetActive(false);
        foreach (var child in follow.Transform.Children) child.SceneObject.SetActive(false);

        var line = new SceneObject("Path").AddComponent<LineRenderer>();
        line.Positions = [.. attempt.Path.Select(point => point.WithZ(0))];
        line.StartColor = line.EndColor = attempt.Finished ? Color.White : Color.Black;
        line.StartWidth = line.EndWidth = 0.14f;
        line.SortingOrder = 100;
        Screenshot.Save(path, (int)(width * PixelsPerUnit));
    }
}
