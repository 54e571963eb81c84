namespace Game.View.Modules;

/// <summary>
/// Marks an unbuilt lot as for sale or as locked, and gives the module a box to click on while there is something to buy.
/// </summary>
public sealed class UpgradableModule : Component
{
    [Inject] private Scope container = null!;
    [Inject] private ResearchController research = null!;
    private SceneObject? vacantView;
    private SceneObject? preVacantView;
    private BoxCollider[] tapBoxes = [];
    private ModuleController? previousSibling;
    private bool isResearched = true;

    public enum UpgradesType
    {
        /// <summary>Can only be bought.</summary>
        Own = 1,
        Upgrade = 2,
    }

    public UpgradesType Upgrades { get; init; } = UpgradesType.Upgrade;

    /// <summary>The marker of a lot that can be bought now. Both markers are injected with the <see cref="ModuleView"/>.</summary>
    public Template? VacantTemplate { get; init; }

    /// <summary>The marker of a lot that waits for research or for its related modules.</summary>
    public Template? PreVacantTemplate { get; init; }

    /// <summary>When false, the lot waits for the nearest earlier sibling of its kind to be built.</summary>
    public bool IsOwnSequential { get; init; }

    /// <summary>What rises from the floor and is clicked as the room too, such as its back walls, on the module's plan.</summary>
    public IReadOnlyList<Bounds> Walls { get; init; } = [];

    /// <summary>Modules that must be owned first.</summary>
    public IReadOnlyList<ModuleView> RelatedModules { get; set; } = [];

    public bool IsRelatedModulesOwned => RelatedModules.All(related => related.IsOwned);

    private ModuleView View => field ??= SceneObject.Require<ModuleView>();
    private ModuleController Module => View.Module;

    public void ResearchReset()
    {
        isResearched = false;
        Refresh();
    }

    protected override void OnStart()
    {
        isResearched = !research.IsResearchable(Module.Descriptor) || research.IsResearched(Module.Descriptor);
        Listen(research.OnModuleResearchEnd, descriptor =>
        {
            if (descriptor != Module.Descriptor) return;
            isResearched = true;
            Refresh();
        });

        if (!IsOwnSequential)
            previousSibling = Module.Parent?.Submodules.Take(Module.SubmoduleIndex).LastOrDefault(other => other.Descriptor.Id == View.Id);
        if (previousSibling is not null) Listen(previousSibling.Level.OnChanged, Refresh);
        foreach (var related in RelatedModules) Listen(related.Module.IsOwned.OnChanged, Refresh);
        Listen(Module.UpgradeDurationRemain.OnChanged, Refresh);
        Listen(Module.Level.OnChanged, Refresh);
        Refresh();
    }

    private void Refresh()
    {
        var isLot = Module.Level.Value <= 0;
        var isLocked = isLot && !(isResearched && (RelatedModules.Count == 0 || IsRelatedModulesOwned));
        var isNext = previousSibling is not { Level.Value: <= 0 };

        ShowMarker(ref vacantView, VacantTemplate, isLot && !Module.IsUpgrading && (IsOwnSequential || (isNext && !isLocked)));
        ShowMarker(ref preVacantView, PreVacantTemplate, isLocked);
        EnableTapBoxes(isLot ? isNext && isResearched : Upgrades == UpgradesType.Upgrade, isLot);
    }

    private void ShowMarker(ref SceneObject? marker, Template? template, bool isShown)
    {
        if (isShown)
        {
            marker ??= template?.Instantiate(SceneObject, container.CreateChild(builder => builder.Instance(View)));
            return;
        }

        marker?.Destroy();
        marker = null;
    }

    /// <summary>An empty lot has only its floor.</summary>
    private void EnableTapBoxes(bool isEnabled, bool isLot)
    {
        if (isEnabled && tapBoxes.Length == 0)
            tapBoxes = [.. Walls.Prepend(View.LocalBounds)
                .Select(box => SceneObject.Add(new BoxCollider { Center = box.Center, Size = box.Size }))];
        for (var i = 0; i < tapBoxes.Length; i++)
            tapBoxes[i].Enabled = isEnabled && (i == 0 || !isLot);
    }
}
