/*
 * Tests by lookup whether a scene object carries a given component.
 */
namespace Korvex.Tools.Extensions;

public static class SceneObjectUtils
{
    public static bool HasComponent<T>(this Component component) where T : class => component.SceneObject.HasComponent<T>();

    /// <summary>
    /// The class constraint also admits interfaces as T.
    /// </summary>
    public static bool HasComponent<T>(this SceneObject go) where T : class => go.GetComponent<T>() is not null;
}
