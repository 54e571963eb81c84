/*
 * Keeps the fighters and losses of two groups and derives the winner from them. Units enter
 * through AddParticipant; when UnitsController reports a removal, SetUnitLost moves the unit from
 * the fighters to the loss counts and checks whether a side is empty. The outcome changes from
 * null to a group once, and that change is what the battle's owner listens to.
 */
namespace Game.Controller.Units.Battles;

/// <summary>A battle of two groups. A side loses when all of its participants have been removed; the first outcome is final.</summary>
public sealed class GroupsBattleController : IBattleController<UnitsGroup>
{
    private readonly UnitsController units;
    private readonly Side aggressors;
    private readonly Side defenders;
    private readonly ReactiveValue<UnitsGroup?> outcome = new();
    private readonly Lifetime lifetime = new();

    public GroupsBattleController(UnitsController units, UnitsGroup aggressor, UnitsGroup defender)
    {
        (this.units, aggressors, defenders) = (units, new Side(aggressor), new Side(defender));
        lifetime.Listen(units.OnUnitRemoved, SetUnitLost);
    }

    public UnitsGroup Aggressor => aggressors.Group;
    public UnitsGroup Defender => defenders.Group;
    public IReadOnlyDictionary<UnitId, int> AggressorsLost => aggressors.Lost;
    public IReadOnlyDictionary<UnitId, int> DefendersLost => defenders.Lost;
    public IReadOnlyReactive<UnitsGroup?> Outcome => outcome;
    public bool HasOutcome => outcome.Value is not null;

    /// <summary>Without defenders the aggressors have won already.</summary>
    public void PostBattleStart()
    {
        // Looks at the persisted units of the defending group, not at Fighters, which may still be
        // empty this early.
        if (!EnumerateEnemies(Aggressor).Any())
            outcome.Value ??= Aggressor;
    }

    public bool IsBattling(UnitController unit) => SideOf(unit.Info.Group) is not null;

    public bool IsParticipant(UnitController unit) => SideOf(unit.Info.Group)?.Fighters.Contains(unit) == true;

    public void AddParticipant(UnitController unit) => SideOf(unit.Info.Group)?.Fighters.Add(unit);

    public IEnumerable<UnitController> EnumerateEnemies(UnitController unit) => EnumerateEnemies(unit.Info.Group);

    /// <summary>The persisted units of the other side.</summary>
    public IEnumerable<UnitController> EnumerateEnemies(UnitsGroup group) =>
        SideOf(group) is { } side ? units.Get(side == aggressors ? Defender : Aggressor).Where(units.IsPersisted) : [];

    public void SetUnitLost(UnitController unit)
    {
        // Remove returns false for a unit that never joined or was already counted, so bystanders
        // do not affect the result and a loss counts once.
        if (SideOf(unit.Info.Group) is not { } side || !side.Fighters.Remove(unit))
            return;
        side.Lost[unit.Info.Id] = side.Lost.GetValueOrDefault(unit.Info.Id) + 1;
        CheckBattleComplete();
    }

    /// <summary>
    /// The aggressors are tested first, so the defender wins if both sides are empty. With 3
    /// aggressors and 2 defenders the result is null and the battle goes on; with 3 and 0 the
    /// aggressor wins.
    /// </summary>
    public void CheckBattleComplete() =>
        outcome.Value ??= aggressors.Fighters.Count == 0 ? Defender : defenders.Fighters.Count == 0 ? Aggressor : null;

    public void Dispose() => lifetime.Dispose();

    /// <summary>
    /// The aggressor is matched first, so a group that fits both sides counts as an aggressor; null
    /// means that it fits neither.
    /// </summary>
    private Side? SideOf(UnitsGroup group) => group <= Aggressor ? aggressors : group <= Defender ? defenders : null;

    private sealed class Side(UnitsGroup group)
    {
        public UnitsGroup Group => group;
        public HashSet<UnitController> Fighters { get; } = [];
        public Dictionary<UnitId, int> Lost { get; } = [];
    }
}
