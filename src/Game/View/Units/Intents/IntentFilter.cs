namespace Game.View.Units.Intents;

/// <summary>Admits the units that wish an intent at this moment.</summary>
public sealed class IntentFilter(IntentId intent) : ActorFilter<UnitView>
{
    [Inject] private IntentsController intents = null!;

    protected override bool IsSatisfied(UnitView actor) => intents.Has(actor.Unit, intent);
}
