/*
 * Keeps the pieces in the scene level with the garbage count. One routine, started once, spawns
 * pieces while fewer are shown than counted, then waits for new garbage or a usable floor. A
 * cleaned piece takes itself off the list and lowers the count.
 */
namespace Game.View.Garbage;

/// <summary>Shows each counted piece of garbage somewhere on the floor of a built module. Only the count is saved.</summary>
public sealed class GarbageView : Component
{
    private readonly List<GarbageItemView> itemViews = [];

    [Inject] private Scope container = null!;
    [Inject] private LocationView locationView = null!;
    [Inject] private GarbageController garbage = null!;

    public required IReadOnlyList<Template<GarbageItemView>> ItemTemplates { get; init; }

    /// <summary>The modules in the open air.</summary>
    public IReadOnlyList<ModuleId> OutsideModulesId { get; init; } = [];

    public RendererProperty InsideProperty { get; init; } = new(MeshRenderer.IndoorKey, 1);
    public RendererProperty OutsideProperty { get; init; } = new(MeshRenderer.IndoorKey, 0);

    public IReadOnlyList<GarbageItemView> ItemViews => itemViews;

    public Event<GarbageItemView> OnItemSpawned { get; } = new();

    private IEnumerable<ModuleView> Floors =>
        locationView.GetInteractableModules<UsableModule>().Select(usable => usable.Entity).Where(view => view.IsOwned);

    protected override void OnStart() => ShowPiecesAsync().Forget();

    /// <summary>Pieces for which there is no built module yet wait until there is one.</summary>
    private async Routine ShowPiecesAsync()
    {
        if (!locationView.Location.IsRegistrationFinished)
            await locationView.Location.OnRegistrationFinished.Next(DestroyToken);

        while (true)
        {
            // Floors is queried anew for each piece, so a newly owned module can be picked at
            // once. The loop ends with the count met or with no module to pick, which the check
            // below tells apart.
            while (itemViews.Count < garbage.GarbageCount.Value && Floors.ToList().GetRandom() is { } module)
                Spawn(module);

            // With 3 counted, none shown and no owned module, this looks again after a second;
            // with the count met, only the spawn event wakes it.
            if (itemViews.Count < garbage.GarbageCount.Value)
                await Wait.Seconds(1, DestroyToken);
            else
                await garbage.OnGarbageSpawned.Next(DestroyToken);
        }
    }

    private void Spawn(ModuleView module)
    {
        var item = ItemTemplates[Rng.Range(0, ItemTemplates.Count)].Instantiate(SceneObject, container);
        item.SceneObject.Name = module.SceneObject.Name;
        item.SceneObject.Position = module.GetFreeFloorPoint();
        item.SceneObject.Rotation = Rotations.Yaw(Rng.Range(-180, 180));
        item.OnCleaned.AddListener(() => Despawn(item));
        itemViews.Add(item);

        var property = OutsideModulesId.Contains(module.Id) ? OutsideProperty : InsideProperty;
        foreach (var renderer in item.Renderers)
            renderer.SetValue(property.Key, property.Value);
        // Raised last, so listeners find the piece placed and already in ItemViews.
        Log.Guard(() => OnItemSpawned.Raise(item));
    }

    private void Despawn(GarbageItemView item)
    {
        // List and count both drop by one, say from 5 and 5 to 4 and 4, so the routine sees no
        // shortfall to refill.
        itemViews.Remove(item);
        garbage.GarbageCount.Value--;
        // The object outlives its place in the list until it has shrunk away.
        item.SceneObject.TweenScale(0, Const.GoldenInv).Eased(Eases.InBack).OnComplete(item.SceneObject.Destroy);
    }
}
