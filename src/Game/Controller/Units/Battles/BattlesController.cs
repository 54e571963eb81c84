/*
 * Starts battles when a group's necessity value drops, and closes them once they have an outcome.
 * The constructor listens to the group aggregates of NecessitiesController; a low value leads to
 * StartNecessityBattle, which registers the battle and announces it. A change of the outcome then
 * calls FinishBattle, which unregisters the battle, starts the pause, tells the listeners and
 * disposes of it last.
 */
using Core.Time;
using Game.Controller.Units.Necessities;

namespace Game.Controller.Units.Battles;

/// <summary>Sets a group whose needs have run low against the guards, with a pause in real time between battles.</summary>
public sealed class BattlesController
{
    private readonly NecessitiesController necessities;
    private readonly UnitsController units;
    private readonly TimeController time;
    private readonly Dictionary<UnitsGroup, GroupsBattleController> necessityBattles = [];
    private DateTime? lastBattleTime;

    public BattlesController(NecessitiesController necessities, UnitsController units, TimeController time)
    {
        (this.necessities, this.units, this.time) = (necessities, units, time);
        foreach (var (group, aggregate) in necessities.GroupNecessities)
        {
            aggregate.OnChanged.AddListener(value =>
            {
                // Before the first battle lastBattleTime is null, so the comparison is false and
                // its negation lets the battle start. Later the pause counts from the end of the
                // last battle, not from its start.
                if (value < necessities.Info.CriticalValue && !(time.Now - lastBattleTime < time.Info.BattleInterval))
                    StartNecessityBattle(group);
            });
        }
    }

    public IReadOnlyCollection<GroupsBattleController> NecessityBattles => necessityBattles.Values;

    public Event<IBattleController> OnBattleStarted { get; } = new();
    public Event<IBattleController> OnBattleFinished { get; } = new();

    /// <summary>The running battle in which the unit's group takes part.</summary>
    public bool TryGet(UnitController unit, [NotNullWhen(true)] out IBattleController? battle)
    {
        // Asked by every unit as it decides; a query here would make a closure each time.
        foreach (var running in necessityBattles.Values)
        {
            if (running.IsBattling(unit))
            {
                battle = running;
                return true;
            }
        }

        battle = null;
        return false;
    }

    public void StartNecessityBattle(UnitsGroup necessityGroup)
    {
        if (!necessities.GroupNecessities.ContainsKey(necessityGroup) || necessityBattles.ContainsKey(necessityGroup))
            return;
        // Registered before it is announced, so that listeners of OnBattleStarted already find it
        // through TryGet.
        var battle = necessityBattles[necessityGroup] = new GroupsBattleController(units, necessityGroup, necessities.Info.GuardGroup);
        StartBattle(battle);
        // Must follow StartBattle: it can decide the battle at once, and by then the outcome
        // listener has to be attached and the start announced.
        battle.PostBattleStart();
    }

    public void StartBattle(IBattleController battle)
    {
        battle.OnOutcomeChanged.AddBaseListener(() => FinishBattle(battle));
        OnBattleStarted.Raise(battle);
    }

    public void FinishBattle(IBattleController battle)
    {
        if (battle is GroupsBattleController groups)
        {
            // Removed before OnBattleFinished is raised, so its listeners no longer find this
            // battle through TryGet.
            necessityBattles.Remove(groups.Aggressor);

            // Beaten guards may be replaced once for free.
            if (groups.Outcome.Value is { } winner && winner <= groups.Aggressor)
                units.AddQuota(groups.Defender);
        }

        lastBattleTime = time.Now;
        OnBattleFinished.Raise(battle);
        battle.Dispose();
    }
}
