namespace Game.View.Units;

/// <summary>What the behaviour machines of a location share.</summary>
public sealed class FSMVariablesView : Component
{
    private readonly List<ConstructableModule> constructableModules = [];
    private readonly List<UnitView> guestOnRegistration = [];

    [Inject] private UnitsView unitsView = null!;
    [Inject] private ResearchController research = null!;
    [Inject] private LocationView locationView = null!;

    /// <summary>The modules that builders can work on, oldest site first.</summary>
    public IReadOnlyList<ConstructableModule> ConstructableModules => constructableModules;

    public IReadOnlyList<UnitView> GuestOnRegistration => guestOnRegistration;

    /// <summary>Read it only once the location has registered its modules; they never change after that.</summary>
    public IReadOnlyList<UsableModule> UsableModules => field ??= [.. locationView.GetInteractableModules<UsableModule>()];

    /// <summary>From the start of a research to the next end of any.</summary>
    public bool IsAnyResearching { get; private set; }

    /// <summary>A module has joined (true) or left <see cref="ConstructableModules"/>.</summary>
    public Event<ConstructableModule, bool> OnChangeConsturctState { get; } = new();

    /// <summary>Raised by a guest's machine when the guest begins to use the reception desk.</summary>
    public Event<UnitView, UsableModule, bool> OnUsableModule { get; } = new();

    public void AddConstructableModule(ConstructableModule module)
    {
        constructableModules.Add(module);
        OnChangeConsturctState.Raise(module, true);
    }

    public void RemoveConstructableModule(ConstructableModule module)
    {
        constructableModules.Remove(module);
        OnChangeConsturctState.Raise(module, false);
    }

    public void AddGuestOnRegistration(UnitView unitView) => guestOnRegistration.Add(unitView);

    public void RemoveGuestOnRegistration(UnitView unitView) => guestOnRegistration.Remove(unitView);

    protected override void OnStart()
    {
        Listen(unitsView.OnUnitViewWillRemove, (UnitView view) => guestOnRegistration.RemoveAll(guest => guest == view));
        Listen(research.OnModuleResearchStart, () => IsAnyResearching = true);
        Listen(research.OnModuleResearchEnd, () => IsAnyResearching = false);
        IsAnyResearching = research.IsAnyResearching();
    }
}
