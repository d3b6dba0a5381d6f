/*
 * Holds live components in a queue until they have started, then in one list for each phase they
 * want, which Run walks. Enlist feeds both, and is called again whenever a component turns live.
 * Destroyed objects wait in a second queue until FinishDestroying empties it.
 */
namespace Vornhald.Platform;

[Flags]
internal enum Phase
{
    FixedStep = 1,
    Frame = 2,
    LateFrame = 4,
}

/// <summary>Starts components, calls them phase by phase in the order they came, and clears away destroyed objects.</summary>
internal sealed class Lifecycle(Log log)
{
    private static readonly Phase[] Phases = [Phase.FixedStep, Phase.Frame, Phase.LateFrame];

    private readonly List<Component>[] lists = [[], [], []];
    private readonly Queue<Component> unstarted = [];
    private readonly Queue<SceneObject> doomed = [];

    public void Enlist(Component component)
    {
        if (!component.Started)
        {
            unstarted.Enqueue(component);
            return;
        }

        foreach (Phase phase in Phases)
        {
            // Listed outlasts a switch off and on between two runs, so the component is not added
            // twice.
            if ((component.Wanted & ~component.Listed & phase) == 0)
                continue;
            component.Listed |= phase;
            ListOf(phase).Add(component);
        }
    }

    public void StartNewComponents()
    {
        while (unstarted.TryDequeue(out Component? component))
        {
            // Switching off and on before the start queues a component twice; the later entry is
            // dropped here. One that is not live is enlisted again when it turns live.
            if (component.Started || !component.IsLive || component.IsDestroyed)
                continue;
            log.Guard(component, static starting => starting.Start());
            Enlist(component);
        }
    }

    public void Run(Phase phase)
    {
        StartNewComponents();

        // Callbacks may add to the list; those who no longer belong on it are squeezed out on the way.
        List<Component> list = ListOf(phase);
        // Never ahead of i, so survivors only overwrite entries already visited.
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            Component component = list[i];
            if (!component.IsLive || component.IsDestroyed || (component.Wanted & phase) == 0)
            {
                // Lets Enlist add it again later.
                component.Listed &= ~phase;
                continue;
            }

            list[kept++] = component;
            try
            {
                component.Call(phase);
            }
            catch (Exception exception)
            {
                log.Exception(exception);
            }
        }

        list.RemoveRange(kept, list.Count - kept);
    }

    public void Doom(SceneObject node) => doomed.Enqueue(node);

    public void FinishDestroying()
    {
        while (doomed.TryDequeue(out SceneObject? node))
            node.FinishDestroying();
    }

    /// <summary>
    /// Phases 1, 2 and 4 shift to indexes 0, 1 and 2.
    /// </summary>
    private List<Component> ListOf(Phase phase) => lists[(int)phase >> 1];
}
