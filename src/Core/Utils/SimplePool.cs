namespace Core.Utils;

/// <summary>A last-in-first-out pool of components, whose objects are inactive while they wait.</summary>
public sealed class SimplePool<TComponent> where TComponent : Component
{
    private readonly Stack<TComponent> vacants = [];
    private readonly Creator creator;

    public SimplePool(Creator creator, int prespawnCount = 0)
    {
        this.creator = creator;
        for (var i = 0; i < prespawnCount; i++) Release(creator(Release));
    }

    /// <summary>Makes an item, which can give itself back through <paramref name="release"/>.</summary>
    public delegate TComponent Creator(Action<TComponent> release);

    public TComponent Retain()
    {
        var item = vacants.TryPop(out var vacant) ? vacant : creator(Release);
        item.SceneObject.IsActive = true;
        return item;
    }

    public void Release(TComponent item)
    {
        vacants.Push(item);
        item.SceneObject.IsActive = false;
    }
}
