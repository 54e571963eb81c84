namespace Engine;

// Look-ups by type take a class or an interface. Those "in children" and "in parents" begin with the object itself.
public partial class SceneObject
{
    public T? Find<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public Component? Find(Type type) => components.Find(type.IsInstanceOfType);

    public T Require<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public List<T> FindAll<T>() where T : class => [.. components.OfType<T>()];

    public T? FindInParents<T>() where T : class => Find<T>() ?? Parent?.FindInParents<T>();

    /// <summary>Depth first.</summary>
    public T? FindInChildren<T>(bool includeInactive = false) where T : class
    {
        var match = Find<T>();
        for (var i = 0; match is null && i < children.Count; i++)
        {
            if (includeInactive || children[i].isActive)
                match = children[i].FindInChildren<T>(includeInactive);
        }

        return match;
    }

    /// <summary>Depth first.</summary>
    public List<T> FindAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>As <see cref="FindAllInChildren"/>, appending to a list that the caller reuses.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in children)
        {
            if (includeInactive || child.isActive)
                child.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>A child by name, or a descendant by a path such as "a/b"; inactive ones too.</summary>
    public SceneObject? FindChild(string path)
    {
        var (head, rest) = path.IndexOf('/') is >= 0 and var slash ? (path[..slash], path[(slash + 1)..]) : (path, null);
        return children.Where(child => child.Name == head)
            .Select(child => rest is null ? child : child.FindChild(rest))
            .FirstOrDefault(match => match is not null);
    }

    /// <summary>Depth first, inactive ones too.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var next))
        {
            yield return next;
            for (var i = next.children.Count - 1; i >= 0; i--)
                pending.Push(next.children[i]);
        }
    }

    /// <summary>The first of <see cref="SelfAndDescendants"/> with the name, found without an iterator.</summary>
    public SceneObject? SelfOrDescendantNamed(string name)
    {
        if (Name == name)
            return this;
        foreach (var child in children)
        {
            if (child.SelfOrDescendantNamed(name) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>True also for the object itself.</summary>
    public bool IsInside(SceneObject ancestor) => this == ancestor || Parent is not null && Parent.IsInside(ancestor);
}
