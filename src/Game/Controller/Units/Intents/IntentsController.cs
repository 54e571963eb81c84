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

    /// <summary>Asked for each unit that looks for an animation or a module, so it walks the list instead of querying it.</summary>
    public bool Has(UnitController unit, IntentId? intentId)
    {
        foreach (var wish in wishes)
        {
            if (wish.Unit == unit && wish.Info.Id == intentId)
                return true;
        }

        return false;
    }

    private async Routine CleanUpAsync()
    {
        await Wait.FixedSteps(StepsUntilCleanUp);
        wishes.Clear();
    }
}
