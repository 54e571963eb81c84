using Game.Controller.Units.Battles;

namespace Game.Controller.Units.Isolator;

/// <summary>Keeps a unit that was taken out of the scene during its group's battle in the isolator for a while.</summary>
public sealed class IsolatorController : IStartable
{
    private readonly LocationController location;
    private readonly UnitsController units;
    private readonly BattlesController battles;
    private ModuleController? isolatorModule;

    public IsolatorController(LocationController location, UnitsController units, BattlesController battles, IsolatorInfo isolatorInfo)
    {
        (this.location, this.units, this.battles, Info) = (location, units, battles, isolatorInfo);

        // Attached before any battle is, so that it hears of a deciding loss while the battle still runs.
        units.OnUnitRemoved.AddListener(Isolate);
    }

    public IsolatorInfo Info { get; }

    /// <summary>True when a unit is isolated, false when it is released.</summary>
    public Event<UnitController, bool> OnUnitIsolated { get; } = new();

    public void Start() => StartAsync().Forget();

    public bool IsIsolated(UnitController unit) => Info.IsIsolated(unit.State);

    private async Routine StartAsync()
    {
        await location.WhenRegistered();
        isolatorModule = location.Get(Info.ModuleId).FirstOrDefault();
        foreach (var unit in units.Get(Info.IsolationGroup).Where(IsIsolated))
            ListenUnitRelease(unit);
    }

    private void Isolate(UnitController unit)
    {
        // A unit that has left for good is not locked up.
        if (isolatorModule is null || !units.Contains(unit) || !(unit.Info.Group <= Info.IsolationGroup) || !battles.TryGet(unit, out _))
            return;
        unit.State.SetModule(isolatorModule.Descriptor, location.Slot.Time.Value + unit.Info.IsolationDuration);
        ListenUnitRelease(unit);
        OnUnitIsolated.Raise(unit, true);
    }

    private void ListenUnitRelease(UnitController unit) => unit.State.ModuleChanged.AddListenerOnce((_, _) =>
    {
        if (!IsIsolated(unit))
            OnUnitIsolated.Raise(unit, false);
    });
}
