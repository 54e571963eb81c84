namespace Orvelle.FSM.SubState;

/// <summary>A meal in the canteen: fetching the food, then eating it at a table.</summary>
public abstract class Eating : UnitLogic
{
    /// <summary>Goes to a serving table, or queues for one.</summary>
    public sealed class GuestEat(ModuleId canteenServingTable) : UnitStateLogic
    {
        public override async Routine RunAsync(CancellationToken ct)
        {
            await Wait.Seconds(2, ct);
            if (!UnitView.TryUse(canteenServingTable, ct, MoveSpeed.Run, picking: Picking.Nearest))
                UnitView.TryQueue(canteenServingTable, ct);
        }
    }

    /// <summary>Fires when the next usage leaves the guest with something in its hands.</summary>
    public sealed class GuestEatGoSit : TransitionLogic
    {
        [Inject] private UnitView unitView = null!;

        public override async Routine RunAsync(CancellationToken ct)
        {
            await unitView.OnUsageFinish.Next(ct);
            await Wait.Frame(ct);
            if (unitView.UsingItem is not null)
                Trigger();
        }
    }

    /// <summary>Sits down at a table, or queues for one.</summary>
    public sealed class GuestEatSit(ModuleId canteenTable) : UnitStateLogic
    {
        public override async Routine RunAsync(CancellationToken ct)
        {
            if (UnitView.TryUse(canteenTable, ct))
                await UsageFinish(ct);
            else
                UnitView.TryQueue(canteenTable, ct);
        }
    }
}
