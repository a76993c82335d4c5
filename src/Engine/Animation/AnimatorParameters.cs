namespace Vinehop.Engine;

/// <summary>The values that an animator's transitions test. One that was never set is 0.</summary>
internal sealed class AnimatorParameters
{
    private const int Room = 4;

    // Made with room, as the first value set would otherwise allocate in the middle of play.
    private readonly Dictionary<string, int> values = new(Room);
    private readonly HashSet<string> triggers = new(Room);

    public int this[string name]
    {
        get => triggers.Contains(name) ? 1 : values.GetValueOrDefault(name);
        set => values[name] = value;
    }

    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public void Clear()
    {
        values.Clear();
        triggers.Clear();
    }

    public bool Satisfy(IReadOnlyList<Condition> conditions)
    {
        for (int i = 0; i < conditions.Count; i++)
        {
            if (!conditions[i].HoldsFor(this[conditions[i].Parameter])) return false;
        }

        return true;
    }

    /// <summary>Resets the triggers that the conditions name; answers whether any was set.</summary>
    public bool UseTriggers(IReadOnlyList<Condition> conditions)
    {
        bool used = false;
        for (int i = 0; i < conditions.Count; i++) used |= triggers.Remove(conditions[i].Parameter);
        return used;
    }
}
