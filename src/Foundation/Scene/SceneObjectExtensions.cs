using System.Diagnostics.CodeAnalysis;

namespace Korvex.Tools.Extensions;

public static class SceneObjectExtensions
{
    public static bool IsDestroyed([NotNullWhen(false)] this SceneObject? go) => !go.Exists();

    public static SceneObject[] GetChildren(this SceneObject go) => [.. go.Transform.Children.Select(child => child.SceneObject)];

    /// <summary>Sets the layer of the object and of all its descendants.</summary>
    public static void SetLayerToAllChildren(this SceneObject go, int layerNumber)
    {
        go.Layer = layerNumber;
        go.ForAllChildren(child => child.SceneObject.SetLayerToAllChildren(layerNumber));
    }

    public static void SetActiveIfNeeded(this SceneObject? go, bool active)
    {
        if (go.Exists() && go.ActiveSelf != active) go.SetActive(active);
    }

    /// <summary>False for an object that is gone, or that the engine or a tool keeps out of the scene.</summary>
    public static bool IsSceneObject(this SceneObject? go) =>
        go.Exists() && go.Hiding is not (Hiding.NotEditable or Hiding.HiddenAndNeverSaved);

    public static RectTransform? GetRectTransform(this SceneObject go) => go.Transform as RectTransform;

    /// <summary>The names from the root down to the object, joined by dots.</summary>
    public static string GetHierarchyName(this SceneObject go) => go.Transform.GetHierarchyName();

    /// <inheritdoc cref="GetHierarchyName(SceneObject)"/>
    public static string GetHierarchyName(this Transform t) =>
        t.Parent is { } parent ? $"{parent.GetHierarchyName()}.{t.SceneObject.Name}" : t.SceneObject.Name;
}
