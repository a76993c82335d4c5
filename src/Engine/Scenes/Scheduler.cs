/*
 * Holds added components in a pending list until the next pass, then starts them and sorts them
 * into one list per recurring pass. Each run empties the pending list first, then notifies that
 * pass's live components and drops the others. ListedPasses records which lists hold a component,
 * so its bits and the lists must change together.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vinehop.Engine;

/// <summary>Runs the start notices and the three recurring passes. A component joins only the passes it overrides.</summary>
internal sealed class Scheduler
{
    private static readonly Notice[] recurring = [Notice.PhysicsStep, Notice.Update, Notice.LateUpdate];
    private static readonly ConcurrentDictionary<Type, int> passesByType = new();

    private readonly List<Component>[] passes = [[], [], []];
    private readonly List<Component> pending = [];

    public void Add(Component component) => pending.Add(component);

    /// <summary>Starts and lists what was enabled since the last pass, and what those start notices enable in turn.</summary>
    public void StartPending()
    {
        // Indexed, because a start notice may add to the list during the walk.
        for (int i = 0; i < pending.Count; i++)
        {
            var component = pending[i];
            if (!component.IsLive) continue;

            List(component);
            if (component.HasStarted) continue;

            // Set before the notice, so a component added again meanwhile is not started twice.
            component.HasStarted = true;
            component.Notify(Notice.Start);
        }

        pending.Clear();
    }

    public void Run(Notice pass)
    {
        StartPending();

        var components = passes[(int)pass];
        int kept = 0;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsLive)
            {
                // Live entries slide down over dropped ones, which keeps their order.
                components[kept++] = component;
                component.Notify(pass);
            }
            else
            {
                // With the bit left set, a component enabled again would not be relisted.
                component.ListedPasses &= ~Bit(pass);
            }
        }

        components.RemoveRange(kept, components.Count - kept);
    }

    private static int Bit(Notice pass) => 1 << (int)pass;

    /// <summary>
    /// Overriding only OnUpdate and OnLateUpdate gives 2 + 4 = 6.
    /// </summary>
    private static int OverriddenPasses(Type type) => recurring
        .Where(pass => type.GetMethod($"On{pass}", BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType
            != typeof(Component))
        .Sum(Bit);

    private void List(Component component)
    {
        int missing = passesByType.GetOrAdd(component.GetType(), OverriddenPasses) & ~component.ListedPasses;
        component.ListedPasses |= missing;
        foreach (var pass in recurring)
        {
            if ((missing & Bit(pass)) == 0) continue;

            var components = passes[(int)pass];
            // Equal orders keep listing order: 3 put into 1, 3, 5 lands at index 2.
            int index = components.Count;
            while (index > 0 && components[index - 1].UpdateOrder > component.UpdateOrder) index--;
            components.Insert(index, component);
        }
    }
}
