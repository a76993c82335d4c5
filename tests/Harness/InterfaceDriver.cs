namespace Vinehop.Harness;

/// <summary>
/// Looks at and works the interface as a player does. An object is given by its name, preceded where that is not unique by
/// the names of any of its ancestors: "Pause/HomeButton".
/// </summary>
public static class InterfaceDriver
{
    /// <summary>Seconds that a button is given to finish animating in.</summary>
    private const double Patience = 2;

    private const int DragFrames = 12;

    extension(TestApp app)
    {
        /// <summary>Whether such an object is active, on the screen, and neither faded out nor shrunk to nothing.</summary>
        public bool Shows(string name) => Visible(name).Any();

        /// <summary>The text of the visible label of that name, or of the first one under it.</summary>
        public string TextOf(string name) => (Single(name).SceneObject.GetComponentInChildren<Label>()
            ?? throw new InvalidOperationException($"\"{name}\" has no label.")).Text;

        /// <summary>Taps the middle of a control with the pointer; fails if it stays hidden or covered.</summary>
        public void Click(string name)
        {
            app.PlayUntil(() => Reachable(name) != null, Patience, $"\"{name}\" can be clicked");
            app.Tap(Reachable(name)!.Center);
        }

        /// <summary>Whether a press in the middle of the control would reach it now.</summary>
        public bool CanClick(string name) => Reachable(name) is { Interactable: true };

        /// <summary>Every control that a press would reach now.</summary>
        public List<Control> ReachableControls() => Scenes.FindAll<Control>().FindAll(IsReachable);

        public void Drag(Vector2 from, Vector2 to)
        {
            app.Press(from);
            for (int i = 1; i <= DragFrames; i++)
            {
                app.App.Input.Move(Vector2.Lerp(from, to, (float)i / DragFrames));
                app.Frame();
            }

            app.Release(to);
        }

        /// <summary>Drags from the middle of an object.</summary>
        public void Drag(string name, Vector2 by)
        {
            var from = CenterOf(Single(name));
            app.Drag(from, from + by);
        }
    }

    private static Control? Reachable(string name) => Visible(name)
        .Select(found => found.GetComponent<Control>())
        .FirstOrDefault(control => control != null && IsReachable(control));

    private static bool IsReachable(Control control) => TopAt(control.Center)?.GetComponentInParent<Control>() == control;

    private static SceneObject? TopAt(Vector2 point)
    {
        List<SceneObject> hits = [];
        EventSystem.Current.Raycast(point, hits);
        return hits.FirstOrDefault();
    }

    private static RectTransform Single(string name) => Visible(name).ToArray() switch
    {
        [var only] => only,
        var found => throw new InvalidOperationException($"{found.Length} visible objects are called \"{name}\"."),
    };

    private static IEnumerable<RectTransform> Visible(string name) =>
        Scenes.FindAll<RectTransform>().Where(rect => IsCalled(rect, name.Split('/')) && IsVisible(rect));

    private static bool IsCalled(Transform transform, string[] names) => transform.Name == names[^1]
        && (names.Length == 1 || Lineage(transform.Parent).Any(ancestor => IsCalled(ancestor, names[..^1])));

    private static bool IsVisible(RectTransform rect) =>
        Math.Abs(rect.WorldScale.X * rect.WorldScale.Y) > 1e-8f
        && !Lineage(rect).Any(node => node.GetComponent<CanvasGroup>() is { Alpha: <= 0 })
        && (rect.SceneObject.GetComponentInParent<Canvas>() is { WorldSpace: true }
            || new Rect(Vector2.Zero, Screen.Size).Contains(CenterOf(rect)));

    private static Vector2 CenterOf(RectTransform rect) => Vector2.Transform(rect.Rect.Center, rect.LocalToWorld2D);

    private static IEnumerable<Transform> Lineage(Transform? transform)
    {
        for (; transform != null; transform = transform.Parent) yield return transform;
    }
}
