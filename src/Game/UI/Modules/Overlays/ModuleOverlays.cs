/*
 * Instantiates an overlay for each construction or research already under way at start and for
 * those that begin later, handing it its subject through the scope it is created with.
 */
namespace Game.UI.Modules;

/// <summary>Hangs a panel over every room that is being built or researched.</summary>
public sealed class ModuleOverlays : Component
{
    [Inject] private Scope container = null!;
    [Inject] private LocationView locationView = null!;
    [Inject] private ResearchController research = null!;

    public required Template<ConstructionOverlay> ConstructionOverlayTemplate { get; init; }
    public required Template<ResearchOverlay> ResearchOverlayTemplate { get; init; }

    /// <summary>
    /// Does nothing when the location has no view for the descriptor or there is no research info
    /// for it.
    /// </summary>
    public void ShowResearch(ModuleDescriptor descriptor)
    {
        if (locationView.TryGet(descriptor, out var view) && research.TryGetResearchInfo(descriptor, out var info))
            ResearchOverlayTemplate.Instantiate(SceneObject, container.With(view).With(info));
    }

    protected override void OnStart()
    {
        foreach (var site in locationView.GetInteractableModules<ConstructableModule>())
        {
            Listen(site.OnAllowStartActionChanged, isBuilding => ShowConstruction(site, isBuilding));
            // The listener hears only later changes, so a site already building is shown here.
            ShowConstruction(site, site.AllowStartAction);
        }

        research.Entries.Where(entry => research.IsResearching(entry.ResearchModuleId))
            .ForEach(entry => ShowResearch(entry.ModuleDescriptor));
        Listen(research.OnModuleResearchStart, ShowResearch);
    }

    private void ShowConstruction(ConstructableModule site, bool isBuilding)
    {
        // False needs no work here, as the overlay destroys itself when its time runs out.
        if (isBuilding)
            ConstructionOverlayTemplate.Instantiate(SceneObject, container.With(site));
    }
}
