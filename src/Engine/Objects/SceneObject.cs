namespace Engine;

/// <summary>
/// A node of the scene tree: a transform, components and children. A new one is dormant: none of its components runs until it
/// is spawned, or added to an object that is in a scene.
/// </summary>
public partial class SceneObject(string name = "Object") : SceneElement
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool isActive = true;
    private bool isMarkedForDestruction;

    public string Name { get; set; } = name;

    public string? Tag { get; set; }

    /// <summary>None while dormant.</summary>
    public Scene? Scene { get; private set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>For walks over the whole tree each frame, which must not go through an interface for every component.</summary>
    internal List<SceneObject> ChildList => children;

    /// <inheritdoc cref="ChildList"/>
    internal List<Component> ComponentList => components;

    /// <summary>The template that built this object as its root, if one did.</summary>
    public Template? Template { get; internal set; }

    /// <summary>The object's own switch.</summary>
    public bool IsActive
    {
        get => isActive;
        set
        {
            if (isActive == value)
                return;
            isActive = value;
            NoteMovedBelow();
            Parent?.OnChildrenChanged();
            Reconcile(Scene);
        }
    }

    /// <summary>In a scene, and active together with all its ancestors.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>This object or an ancestor will be destroyed later in this frame, or has been.</summary>
    public bool IsDoomed { get; private set; }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.OnChildrenChanged();
        }
    }

    /// <summary>
    /// Changes whenever an object joins or leaves the tree under this one, or a component is added to or taken from this object or one
    /// under it; not when one is switched on or off. Whoever keeps what it found in the tree looks again only once this has changed.
    /// </summary>
    public int TreeVersion { get; private set; }

    /// <summary>The names from the root down to this object, joined by '/'.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>On a live object the component wakes at once, without injection.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        ReshapeTree();
        component.Refresh();
        return component;
    }

    /// <summary>The child keeps its local transform. Under a live object a dormant child wakes at once, without injection.</summary>
    public T AddChild<T>(T child) where T : SceneObject
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>
    /// Wakes this dormant tree under the parent, or as a root of the active scene, injecting it first when given a scope.
    /// </summary>
    public void Spawn(SceneObject? parent = null, Scope? scope = null)
    {
        Link(parent);
        try
        {
            scope?.InjectTree(this);
        }
        catch
        {
            Link(null);
            throw;
        }

        Enter(parent is null ? Scenes.ForNewObjects : parent.Scene);
    }

    /// <summary>Without a parent the object becomes a root of its scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldTransform = false)
    {
        if (keepWorldTransform)
        {
            var (position, rotation, scale) = (Position, Rotation, WorldScale);
            Link(parent);
            (Position, Rotation) = (position, rotation);
            if (parent?.WorldScale is not { } parentScale)
                LocalScale = scale;
            else if (parentScale.X * parentScale.Y * parentScale.Z != 0)
                LocalScale = scale / parentScale;
        }
        else
        {
            Link(parent);
        }

        Enter(parent is null ? Scene : parent.Scene);
    }

    /// <summary>Makes the object a root that no scene unload takes away.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null, keepWorldTransform: true);
        Link(null);
        Enter(Scenes.Persistent);
    }

    /// <summary>A fresh instance of this object's template. What has changed on this object since it was built is not copied.</summary>
    public SceneObject Copy(SceneObject? parent = null, Scope? scope = null) =>
        (Template ?? throw new InvalidOperationException($"{Path} cannot be copied: no template built it.")).Instantiate(parent, scope);

    /// <summary>Destroys the object with its components and children, later in the frame.</summary>
    public void Destroy()
    {
        if (isMarkedForDestruction || IsDestroyed)
            return;
        Doom();
        World.Current.Objects.DestroyLater(this);
    }

    /// <summary>Empties a list. The children are switched off at once, so that they take no room beside their successors.</summary>
    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
        {
            child.IsActive = false;
            child.Destroy();
        }
    }

    public override string ToString() => Name;

    protected virtual void OnParentChanged() { }

    /// <summary>A child came, went, moved among its siblings, or was switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    internal void Enter(Scene? scene)
    {
        if (Parent is null)
            scene?.AddRoot(this);
        Reconcile(scene);
    }

    internal void Doom()
    {
        isMarkedForDestruction = true;
        Inherit(Scene);
    }

    internal void Remove(Component component)
    {
        components.Remove(component);
        component.IsDestroyed = true;
        ReshapeTree();
    }

    internal void MarkDestroyed()
    {
        // The world transform stays readable afterwards.
        var (position, rotation) = (Position, Rotation);
        Link(null);
        (Position, Rotation) = (position, rotation);
        foreach (var member in SelfAndDescendants())
        {
            (member.IsDestroyed, member.IsActiveInHierarchy) = (true, false);
            member.components.ForEach(component => component.IsDestroyed = true);
        }
    }

    private void Link(SceneObject? parent)
    {
        if (parent is not null && parent.IsInside(this))
            throw new InvalidOperationException($"{Path} cannot become its own descendant.");
        var previous = Parent;
        if (previous is null)
            Scene?.RemoveRoot(this);
        previous?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (parent is not null && parent.clock != clock)
            Join(parent.clock);
        InvalidateTransform();
        previous?.ReshapeTree();
        parent?.ReshapeTree();
        previous?.OnChildrenChanged();
        parent?.OnChildrenChanged();
        OnParentChanged();
    }

    private void ReshapeTree()
    {
        for (var node = this; node is not null; node = node.Parent)
            node.TreeVersion++;
    }

    private void Reconcile(Scene? scene)
    {
        var wasActive = IsActiveInHierarchy;
        Inherit(scene);
        if (wasActive != IsActiveInHierarchy)
            World.Current.Objects.Refresh(this);
    }

    private void Inherit(Scene? scene)
    {
        Scene = scene;
        IsActiveInHierarchy = isActive && !IsDestroyed && (Parent?.IsActiveInHierarchy ?? scene is not null);
        IsDoomed = isMarkedForDestruction || Parent is { IsDoomed: true };
        foreach (var child in children)
            child.Inherit(scene);
    }
}
