using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

[Flags]
internal enum FrameSteps
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}

/// <summary>Starts, updates and destroys components. Only those that override a step are in its list.</summary>
internal sealed class ObjectLoop
{
    private static readonly FrameSteps[] Steps = [FrameSteps.FixedUpdate, FrameSteps.Update, FrameSteps.LateUpdate];
    private static readonly ConcurrentDictionary<Type, FrameSteps> OverriddenSteps = new();

    private readonly List<Component>[] lists = [[], [], []];
    private readonly Queue<Component> starting = new();
    private readonly Queue<SceneElement> doomed = new();
    private readonly List<Component> refreshing = [];
    private List<Component>? spareComponents;

    /// <summary>Raised before each wave of starts, so that the interface can give newcomers their sizes.</summary>
    public event Action? BeforeStarts;

    public void Schedule(Component component, bool isStarted)
    {
        if (!isStarted)
        {
            starting.Enqueue(component);
            return;
        }

        var missing = OverriddenSteps.GetOrAdd(component.GetType(), FindOverrides) & ~component.ListedIn;
        component.ListedIn |= missing;
        foreach (var step in Steps)
        {
            if ((missing & step) != 0)
                ListOf(step).Add(component);
        }
    }

    public void StartPending()
    {
        while (starting.Count > 0)
        {
            BeforeStarts?.Invoke();
            for (var count = starting.Count; count > 0 && starting.TryDequeue(out var component); count--)
                component.StartIfDue();
        }
    }

    public void Run(FrameSteps step)
    {
        var list = ListOf(step);
        var count = list.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (component.IsRunning)
            {
                // Most stay where they were: storing one over itself would be a checked store for each, every frame.
                if (kept != i)
                    list[kept] = component;
                kept++;
                component.RunStep(step);
            }
            else
            {
                component.ListedIn &= ~step;
            }
        }

        list.RemoveRange(kept, count - kept);
    }

    /// <summary>Brings every component of the tree in line with its object, parent first. The steps may change the tree.</summary>
    public void Refresh(SceneObject root)
    {
        var from = refreshing.Count;
        root.CollectInChildren(refreshing, includeInactive: true);
        var to = refreshing.Count;
        for (var i = from; i < to; i++)
            refreshing[i].Refresh();
        refreshing.RemoveRange(from, to - from);
    }

    public void DestroyLater(SceneElement element) => doomed.Enqueue(element);

    /// <summary>True when there was anything to destroy.</summary>
    public bool DestroyDoomed()
    {
        var any = doomed.Count > 0;
        while (doomed.TryDequeue(out var element))
        {
            if (element is SceneObject { IsDestroyed: false } tree)
                DestroyNow(tree, null);
            else if (element is Component { IsDestroyed: false } component)
                DestroyNow(component);
        }

        return any;
    }

    /// <summary>All of the trees stay usable until the last destroy step has run, including what those steps add to them.</summary>
    public void DestroyNow(IReadOnlyList<SceneObject> trees) => DestroyNow(null, trees);

    /// <summary>Of one tree or of several.</summary>
    private void DestroyNow(SceneObject? tree, IReadOnlyList<SceneObject>? trees)
    {
        // Objects come and go all through play, so the list is kept; a destroy inside another's steps makes its own.
        var components = spareComponents ?? [];
        spareComponents = null;
        try
        {
            while (CollectUnfinished(tree, trees, components) > 0)
            {
                for (var i = 0; i < components.Count; i++)
                    components[i].Refresh();
                for (var i = 0; i < components.Count; i++)
                    components[i].Finish();
            }

            tree?.MarkDestroyed();
            for (var i = 0; trees is not null && i < trees.Count; i++)
                trees[i].MarkDestroyed();
        }
        finally
        {
            components.Clear();
            spareComponents = components;
        }
    }

    private static int CollectUnfinished(SceneObject? tree, IReadOnlyList<SceneObject>? trees, List<Component> components)
    {
        components.Clear();
        tree?.CollectInChildren(components, includeInactive: true);
        for (var i = 0; trees is not null && i < trees.Count; i++)
            trees[i].CollectInChildren(components, includeInactive: true);
        components.RemoveAll(static component => component.IsFinished);
        return components.Count;
    }

    private static void DestroyNow(Component component)
    {
        component.Refresh();
        component.Finish();
        component.SceneObject.Remove(component);
    }

    private static FrameSteps FindOverrides(Type type) => Steps
        .Where(step => type.GetMethod($"On{step}", BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component))
        .Aggregate(FrameSteps.None, (all, step) => all | step);

    private List<Component> ListOf(FrameSteps step) => lists[(int)step >> 1];
}
