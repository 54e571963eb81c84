namespace Engine.UI;

/// <summary>The trees that wait to be laid out.</summary>
internal sealed class LayoutQueue
{
    private readonly Queue<UiObject> waiting = new();

    public bool IsRebuilding { get; private set; }

    public void Add(UiObject root)
    {
        if (!root.IsLayoutQueued)
            waiting.Enqueue(root);
        root.IsLayoutQueued = true;
    }

    /// <summary>What is invalidated meanwhile waits for the next flush, so a controller that never settles cannot hang the frame.</summary>
    public void Flush()
    {
        for (var count = waiting.Count; count > 0 && waiting.TryDequeue(out var root); count--)
        {
            if (root.IsLayoutQueued)
                Rebuild(root);
        }
    }

    public void Rebuild(UiObject root)
    {
        var wasRebuilding = IsRebuilding;
        (IsRebuilding, root.IsLayoutQueued) = (true, false);
        try
        {
            Arrange(root, Orientation.Horizontal);
            Arrange(root, Orientation.Vertical);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, root);
        }

        IsRebuilding = wasRebuilding;
    }

    private static void Arrange(UiObject node, Orientation axis)
    {
        if (!node.IsActive)
            return;

        // An object takes its own size before it shares that out.
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is ILayoutController controller and Component { Enabled: true } and not LayoutGroup)
                controller.Arrange(axis);
        }

        if (node.Find<LayoutGroup>() is { Enabled: true } group)
            group.Arrange(axis);
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is UiObject child)
                Arrange(child, axis);
        }
    }
}
