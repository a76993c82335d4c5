namespace Korvex.Tools.Extensions;

public static class EventSystemExtensions
{
    /// <summary>Whether a button lies under the pointer. The current event system is asked, not the argument.</summary>
    public static bool IsTouchOverUIObject(this EventSystem? es)
    {
        // The list is reused because the player asks every frame while the pointer is held.
        var hits = App.State<State>().Hits;
        EventSystem.Current.Raycast(Input.PointerPosition, hits);
        bool isOverButton = hits.Exists(static hit => hit.IsActive && hit.HasComponent<Button>());
        hits.Clear();
        return isOverButton;
    }

    private sealed class State
    {
        public readonly List<SceneObject> Hits = [];
    }
}
