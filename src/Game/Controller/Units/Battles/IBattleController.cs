namespace Game.Controller.Units.Battles;

/// <summary>A running battle.</summary>
public interface IBattleController : IDisposable
{
    bool HasOutcome { get; }

    EventBase OnOutcomeChanged { get; }

    /// <summary>The unit's group takes part, whether or not the unit fights.</summary>
    bool IsBattling(UnitController unit);

    void AddParticipant(UnitController unit);

    IEnumerable<UnitController> EnumerateEnemies(UnitController unit);
}

/// <summary>A battle with a winner, which is none while it is undecided.</summary>
public interface IBattleController<TOutcome> : IBattleController where TOutcome : class
{
    IReadOnlyReactive<TOutcome?> Outcome { get; }

    bool IBattleController.HasOutcome => Outcome.Value is not null;

    EventBase IBattleController.OnOutcomeChanged => Outcome.OnChanged;
}
