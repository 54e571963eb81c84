namespace Game.View.Units;

/// <summary>Keeps a scene object for every unit of the location that is not locked away.</summary>
public sealed class UnitsView : Component
{
    private readonly Dictionary<UnitController, UnitView> unitViews = [];

    [Inject] private Scope container = null!;
    [Inject] private IsolatorInfo isolatorInfo = null!;
    [Inject] private Camera camera = null!;

    [Inject] public UnitsController Units { get; private set; } = null!;

    public IReadOnlyCollection<UnitView> UnitViews => unitViews.Values;

    public Event<UnitView> OnUnitViewAdded { get; } = new();
    public Event<UnitView> OnUnitViewWillRemove { get; } = new();

    /// <summary>The player has tapped a unit that has checked in.</summary>
    public Event<UnitView> OnUserInterested { get; } = new();

    public bool TryGet(UnitController unit, [NotNullWhen(true)] out UnitView? view) => unitViews.TryGetValue(unit, out view);

    /// <summary>Makes the unit's object. Putting it on the floor is left to whoever brings the unit.</summary>
    public void SpawnUnit(UnitController unit)
    {
        if (isolatorInfo.IsIsolated(unit.State) || unitViews.ContainsKey(unit)
            || unit.Info.GetTemplates(unit.Info.Id).ToList().GetRandom() is not { } template)
            return;

        if (template.Instantiate(SceneObject, container.CreateChild(builder => builder.Instance(unit))).Find<UnitView>() is { } view)
            OnUnitViewAdded.Raise(unitViews[unit] = view);
    }

    public void DespawnUnit(UnitController unit)
    {
        if (!unitViews.TryGetValue(unit, out var view))
            return;

        Log.Guard(() => OnUnitViewWillRemove.Raise(view));
        view.SceneObject.Destroy();
        unitViews.Remove(unit);
    }

    /// <summary>The group's next unit to the right of the anchor on screen, or to the left. Past the last comes a near one.</summary>
    public bool TryGetSequent(
        UnitView anchor, [NotNullWhen(true)] out UnitView? sibling, bool next, UnitsGroup group, bool allowRuntimeOnlyUnits)
    {
        var right = camera.SceneObject.Right;
        var row = UnitViews.Where(view => view.IsContained(group) && (allowRuntimeOnlyUnits || Units.IsPersisted(view.Unit)))
            .OrderBy(view => RowPosition(view.SceneObject.Position - anchor.SceneObject.Position, right)).ToList();
        var index = row.IndexOf(anchor);
        sibling = index < 0 || row.Count == 1 ? null : row.ElementAtOrDefault(next ? index + 1 : index - 1) ?? WrapAround();
        return sibling is not null;

        UnitView WrapAround() => row.Where(view => view != anchor).NearestTo(anchor.SceneObject).ToList() switch
        {
            [var nearest, var second, ..] =>
                (Vector3.Dot(second.SceneObject.Position - nearest.SceneObject.Position, right) > 0) == next ? second : nearest,
            var other => other[0],
        };
    }

    protected override void OnStart()
    {
        Listen(Units.OnUnitRemoved, DespawnUnit);
        Listen(Units.OnUnitAdded, SpawnUnit);
        foreach (var unit in Units.All.ToList())
            Log.Guard(() => SpawnUnit(unit));
    }

    private static float RowPosition(Vector3 offset, Vector3 right)
    {
        var along = Vector3.Dot(offset, right);
        return (along >= 0 ? offset.Length() : -offset.Length()) - Const.GoldenInvSq * along;
    }
}
