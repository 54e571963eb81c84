namespace Game.View.Modules;

/// <summary>One room or facility in the scene. It shows the objects of its module's level and turns a click into an intent.</summary>
public sealed class ModuleView : Component, IBounded, IPointerClickHandler
{
    private const float FloorThickness = 0.25f;

    private readonly List<ModuleView> submodules = [];
    private readonly Dictionary<MeshRenderer, IReadOnlyList<Material>> ownMaterials = [];

    // Kept with its corners, since a free floor point is asked for each walk into the room.
    private readonly NavPath floorPath = new();
    [Inject] private StyleInfo styleInfo = null!;
    [Inject] private CameraController camera = null!;
    private LocationView? locationView;
    private ModuleController? module;
    private SceneObject[] levelObjects = [];

    public required ModuleId Id { get; init; }

    /// <summary>The floor, on this object's plan. Its centre must be walkable.</summary>
    public Rect Rect { get; init; }

    /// <summary>Modules outside this one's ancestry that receive its effects too.</summary>
    public IReadOnlyList<ModuleView> ForceEffectModuleViews { get; set; } = [];

    public ModuleController Module => module ?? throw new InvalidOperationException($"{this} has not been registered yet.");
    public ModuleView? Parent { get; private set; }
    public IReadOnlyList<ModuleView> Submodules => submodules;
    public bool IsOwned => Module.IsOwned.Value;
    public Bounds LocalBounds => new(Rect.Center.ToSpace(FloorThickness / 2), Rect.Size.ToSpace(FloorThickness));

    /// <summary>A highlighted module blinks; one that is not built yet shows its first level as a ghost.</summary>
    public bool IsHighlighted
    {
        get;
        set
        {
            field = value;
            UpdateView();
        }
    }

    public void Init(LocationView location, ModuleController controller)
    {
        (locationView, module) = (location, controller);
        SceneObject.Name = controller.Descriptor.ToString();
        Bind(controller.Level, _ => UpdateView());
    }

    public void UpdateView()
    {
        var level = IsHighlighted ? Math.Max(1, Module.Level.Value) : Module.Level.Value;
        foreach (var levelObject in levelObjects)
        {
            if (levelObject.Find<ModuleLevelView>() is { } levelView) levelView.ApplyLevel(level);
            else levelObject.IsActive = level > 0;
        }

        foreach (var (renderer, materials) in ownMaterials) renderer.Materials = materials;
        ownMaterials.Clear();
        if (IsHighlighted) ApplyHighlight();
    }

    /// <summary>
    /// A random point near the middle of the floor, in world space, from which the middle is reached without a long detour.
    /// </summary>
    public Vector3 GetFreeFloorPoint()
    {
        var mesh = NavMesh.Current;
        var offset = Rng.InsideUnitCircle() * Rect.Size / 2 * Const.GoldenInv;
        var candidate = mesh.Snap(SceneObject.ToWorld((Rect.Center + offset).ToSpace()));
        var center = mesh.Snap(SceneObject.ToWorld(Rect.Center.ToSpace()));

        var path = floorPath;
        if (!mesh.FindPath(candidate, center, path)) return candidate;
        if (path.IsComplete && path.GetLength() <= MathF.PI * Vector3.Distance(candidate, center)) return candidate;
        return mesh.Raycast(center, candidate, out var edge) ? (center + edge) / 2 : center;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.IsDragging) return;
        if (SceneObject.Find<UpgradableModule>() is { IsRelatedModulesOwned: false, RelatedModules: [var required, ..] })
            camera.SetTarget(required.SceneObject, onMoveEnd: () => camera.SetFree(false));
        else
            locationView?.Interact(this);
    }

    protected override void OnCreate()
    {
        Parent = SceneObject.Parent?.FindInParents<ModuleView>();
        Parent?.submodules.Add(this);
        levelObjects = [.. SceneObject.Children];
    }

    private void ApplyHighlight()
    {
        foreach (var renderer in SceneObject.FindAllInChildren<MeshRenderer>())
        {
            ownMaterials[renderer] = renderer.Materials;
            renderer.Materials =
                IsOwned ? [.. renderer.Materials, styleInfo.HighlightOwned.Material] : [styleInfo.HighlightVacant.Material];
        }
    }
}
