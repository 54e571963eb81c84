namespace Game.View.Units;

/// <summary>Admits the units of a group and of its subgroups.</summary>
public sealed class UnitFromGroup(UnitsGroup group) : ActorFilter<UnitView>
{
    public override string ToString() => group.Name;

    protected override bool IsSatisfied(UnitView actor) => actor.IsContained(group);
}

/// <summary>Admits the units of one kind.</summary>
public sealed class UnitWithId(UnitId id) : ActorFilter<UnitView>
{
    public override string ToString() => id.Name;

    protected override bool IsSatisfied(UnitView actor) => actor.Unit.Info.Id == id;
}
