namespace Game.Controller.Units.Intents;

/// <summary>A unit's wish.</summary>
public readonly record struct IntentHandle(IntentInfo Info, UnitController Unit);

/// <summary>Keeps the units' wishes for a moment: all are wiped three fixed steps after the first.</summary>
public sealed class IntentsController(IntentsInfo info) : Controller<IntentsInfo>(info)
{
    private const int StepsUntilCleanUp = 3;

    private readonly List<IntentHandle> wishes = [];

    public Event<IntentHandle> OnIntent { get; } = new();

    /// <summary>An unknown intent, and one that the unit wishes already, are ignored.</summary>
    public void Wish(UnitController unit, IntentId? intentId)
    {
        if (!Info.TryGet(intentId, out var intent) || Has(unit, intentId))
            return;
        if (wishes.Count == 0)
            CleanUpAsync().Forget();
        wishes.Add(new IntentHandle(intent, unit));
        OnIntent.Raise(wishes[^1]);
    }

    public bool Has(UnitController unit, IntentId? intentId) => wishes.Count > 0 && GetIntents(unit).Any(wish => wish.Info.Id == intentId);

    /// <summary>A live view, which the clean-up empties.</summary>
    public IEnumerable<IntentHandle> GetIntents(UnitController unit) => wishes.Where(wish => wish.Unit == unit);

    private async Routine CleanUpAsync()
    {
        await Wait.FixedSteps(StepsUntilCleanUp);
        wishes.Clear();
    }
}
