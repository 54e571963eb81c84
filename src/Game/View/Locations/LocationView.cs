namespace Game.View.Locations;

/// <summary>The scene's registry of modules and of what units can act on. It must start before anything that asks it.</summary>
public sealed class LocationView : Component
{
    private readonly OrderedDictionary<ModuleId, List<ModuleView>> namedModuleViews = [];

    // A kind of interactable is listed under the first listed type that it is, so a subclass met first forms a list of its own.
    private readonly OrderedDictionary<Type, List<IInteractable>> interactableModules = [];

    // Units ask these two all day long, and the answers stand once the modules are registered.
    private readonly Dictionary<(Type, ModuleId), List<IInteractable>> interactablesById = [];
    private readonly Dictionary<ModuleView, ILookup<ModuleId, (ModuleView View, int Distance)>> neighbourhoods = [];

    private readonly List<InteractablePlace> places = [];
    private readonly List<InteractableCart> carts = [];
    private readonly List<Moveable> moveables = [];

    [Inject]
    public LocationController Location { get; private set; } = null!;

    /// <summary>The player wants to build a module that has no level yet.</summary>
    public Event<ModuleView> OnBuildIntent { get; } = new();

    /// <summary>The player has clicked a built module that cannot be upgraded.</summary>
    public Event<ModuleView> OnModuleIntent { get; } = new();

    /// <summary>The player wants to upgrade a module; a submodule and a level may be named for the screen to point out.</summary>
    public Event<ModuleView, ModuleId?, int> OnUpgradeIntent { get; } = new();

    public IEnumerable<ModuleView> ModuleViews => namedModuleViews.Values.SelectMany(views => views);

    /// <summary>A view's place in the list is its module's index.</summary>
    public bool TryGet(ModuleId? id, [NotNullWhen(true)] out IReadOnlyList<ModuleView>? views)
    {
        views = id is null ? null : namedModuleViews.GetValueOrDefault(id);
        return views is not null;
    }

    public bool TryGet(ModuleDescriptor descriptor, [NotNullWhen(true)] out ModuleView? view)
    {
        view = TryGet(descriptor.Id, out var views) ? views.ElementAtOrDefault(descriptor.Index) : null;
        return view is not null;
    }

    public void Interact(ModuleView moduleView, ModuleId? subModuleId = null, int lvl = 0)
    {
        if (moduleView.Module.Level.Value < 1) OnBuildIntent.Raise(moduleView);
        else if (moduleView.SceneObject.Find<UpgradableModule>() is not null) OnUpgradeIntent.Raise(moduleView, subModuleId, lvl);
        else OnModuleIntent.Raise(moduleView);
    }

    /// <summary>Lists a cart or a moveable that is not, or no longer, below this object. Other components are ignored.</summary>
    public void Register(Component? component)
    {
        if (component is Moveable moveable && !moveables.Contains(moveable)) moveables.Add(moveable);
        if (component is InteractableCart cart && !carts.Contains(cart)) carts.Add(cart);
    }

    public IReadOnlyList<InteractablePlace> GetInteractablePlaces() => places;

    public IReadOnlyList<Moveable> GetMoveables() => moveables;

    public IReadOnlyList<InteractableCart> GetInteractableCarts() => carts;

    public IEnumerable<IInteractable> GetInteractableModules() => interactableModules.Values.SelectMany(list => list);

    public int GetInteractableModulesCount() => interactableModules.Values.Sum(list => list.Count);

    public IEnumerable<T> GetInteractableModules<T>() where T : IInteractable =>
        interactableModules.GetValueOrDefault(typeof(T))?.Cast<T>() ?? [];

    public int GetInteractableModulesCount<T>() where T : IInteractable => interactableModules.GetValueOrDefault(typeof(T))?.Count ?? 0;

    public IEnumerable<T> GetInteractableModules<T>(ModuleId moduleId) where T : IInteractable =>
        interactablesById.GetValueOrDefault((typeof(T), moduleId))?.Cast<T>() ?? [];

    /// <summary>
    /// All of <see cref="GetInteractableModules{T}(ModuleId)"/> as kept, for a test asked so often that an iterator counts.
    /// </summary>
    public IReadOnlyList<IInteractable> GetInteractableModuleList<T>(ModuleId moduleId) where T : IInteractable =>
        interactablesById.GetValueOrDefault((typeof(T), moduleId)) ?? (IReadOnlyList<IInteractable>)[];

    public IEnumerable<T> GetInteractableOwnedModules<T>(ModuleId moduleId) where T : IInteractable =>
        GetInteractableModules<T>(moduleId).Where(interactable => interactable.Entity is ModuleView { IsOwned: true });

    /// <summary>
    /// Walks the module tree outwards from the anchor. Of each id it gives only the views that are nearest, built or not.
    /// </summary>
    public IEnumerable<(ModuleView View, int Distance)> EnumerateNearestSkippingFarRepeatedIds(ModuleView anchorModuleView)
    {
        var nearest = new Dictionary<ModuleId, int>();
        var pending = new Queue<(ModuleView View, int Distance)>();
        var distance = 0;
        for (var module = anchorModuleView.Module; module is not null; module = module.Parent)
        {
            foreach (var view in ViewsStandingFor(module)) pending.Enqueue((view, distance));
            while (pending.TryDequeue(out var next))
            {
                if (!nearest.TryAdd(next.View.Id, next.Distance) && nearest[next.View.Id] < next.Distance) continue;
                yield return next;
                distance = next.Distance + 1;
                foreach (var submodule in next.View.Submodules) pending.Enqueue((submodule, distance));
            }
        }
    }

    /// <summary>What <see cref="EnumerateNearestSkippingFarRepeatedIds"/> gives of one id.</summary>
    public IEnumerable<(ModuleView View, int Distance)> GetNearest(ModuleView anchor, ModuleId moduleId)
    {
        if (!neighbourhoods.TryGetValue(anchor, out var nearest))
            neighbourhoods[anchor] = nearest = EnumerateNearestSkippingFarRepeatedIds(anchor).ToLookup(found => found.View.Id);
        return nearest[moduleId];
    }

    protected override void OnStart()
    {
        // Depth first, so that every parent is registered before its submodules.
        foreach (var view in SceneObject.FindAllInChildren<ModuleView>()) RegisterModule(view);
        foreach (var interactable in ModuleViews.SelectMany(view => view.SceneObject.FindAll<IInteractable>())) ListModule(interactable);

        Location.RootModule.PostInit([]);
        foreach (var view in ModuleViews) view.Module.PostInit([.. view.ForceEffectModuleViews.Select(other => other.Module)]);

        // Units may be restored and set to work from inside the call that finishes the registration.
        ListFreeStanding();
        Location.FinishRegistration();
    }

    private void RegisterModule(ModuleView view)
    {
        if (!namedModuleViews.TryGetValue(view.Id, out var views)) namedModuleViews[view.Id] = views = [];
        var paramIds = view.SceneObject.FindAll<IParamIdsContainer>().SelectMany(ids => ids).ToList();
        view.Init(this, Location.Register(new ModuleDescriptor(view.Id, views.Count), view.Parent?.Module, paramIds));
        views.Add(view);
    }

    private void ListModule(IInteractable interactable)
    {
        var key = interactableModules.Keys.FirstOrDefault(type => type.IsInstanceOfType(interactable)) ?? interactable.GetType();
        interactableModules.TryAdd(key, []);
        interactableModules[key].Add(interactable);
        if (interactable.Entity is not ModuleView view) return;
        interactablesById.TryAdd((key, view.Id), []);
        interactablesById[(key, view.Id)].Add(interactable);
    }

    private void ListFreeStanding()
    {
        SceneObject.FindAllInChildren<Moveable>().ForEach(Register);
        if (!interactableModules.ContainsKey(typeof(InteractableCart))) SceneObject.FindAllInChildren<InteractableCart>().ForEach(Register);
        places.AddRange(
            SceneObject.FindAllInChildren<InteractablePlace>().Where(place => place.SceneObject.FindInParents<ActionPath>() is null));
    }

    /// <summary>The module's own view or, for one that has none, those of its submodules.</summary>
    private IEnumerable<ModuleView> ViewsStandingFor(ModuleController module) => TryGet(module.Descriptor, out var own)
        ? [own]
        : module.Submodules.Select(submodule => TryGet(submodule.Descriptor, out var view) ? view : null).OfType<ModuleView>();
}
