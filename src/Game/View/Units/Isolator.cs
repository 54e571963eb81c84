namespace Game.View.Units;

/// <summary>Takes a unit out of the scene while it is locked up, and lets it out at the door afterwards.</summary>
public sealed class Isolator : Component
{
    [Inject] private IsolatorController isolator = null!;
    [Inject] private UnitsView unitsView = null!;

    public required SceneObject ExitPlace { get; init; }

    public void Isolate(UnitController unit, bool isolated)
    {
        if (isolated)
        {
            unitsView.DespawnUnit(unit);
            return;
        }

        unitsView.SpawnUnit(unit);
        if (unitsView.TryGet(unit, out var view))
            view.TrySpawn(ExitPlace.Position);
    }

    protected override void OnStart() => Listen(isolator.OnUnitIsolated, Isolate);
}
