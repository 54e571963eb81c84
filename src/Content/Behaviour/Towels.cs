/*
 * Sends a guest to a cloth cart for a towel while the bathing job runs. AreHandedOut is due only
 * if a usable cart exists and bathing is not yet the guest's previous job; Fetch records it as
 * such, which stops the condition from holding again. Both pick carts through FreeCarts, so the
 * check and the errand agree on what counts.
 */
using Game.Controller.Schedule;
using Game.View;
using Game.View.Interaction;
using Game.View.Locations;
using Game.View.Units;
using Orvelle.FSM;

namespace Content.Behaviour;

/// <summary>At bath time each guest takes one fresh towel from a cart that has been delivered.</summary>
internal static class Towels
{
    /// <summary>
    /// A cart without a Moveable passes too, since the last test rejects only one whose IsDelivered
    /// is false.
    /// </summary>
    private static IEnumerable<InteractableCart> FreeCarts(LocationView location) => location.GetInteractableCarts().Where(cart =>
        Carts.Cloth.Contains(cart.Entity.Id) && cart.Cart is { IsEmpty: false } && cart.Actions.Count < cart.Activities.Count
        && cart.SceneObject.Find<Moveable>() is not { IsDelivered: false });

    public sealed class AreHandedOut : ConditionTransition
    {
        [Inject] private ScheduleController schedule = null!;
        [Inject] private LocationView location = null!;

        protected override bool IsDue =>
            schedule.IsRunning(Jobs.Bathing) && UnitView.GetPreviousJob() != Jobs.Bathing && FreeCarts(location).Any();

        protected override IEnumerable<EventBase> Signals => [schedule.OnJobStarted, UnitView.OnGoFinish];
    }

    public sealed class Fetch : UnitStateLogic
    {
        [Inject] private LocationView location = null!;

        public override async Routine RunAsync(CancellationToken ct)
        {
            // Recorded before a cart is tried, so a guest who gets none is not sent again at once.
            UnitView.SetPreviousJob(Jobs.Bathing);
            var carts = FreeCarts(location).NearestTo(UnitView.SceneObject).ToList();
            if (carts is [var nearest, ..] && nearest.TryStartAction(UnitView, Picking.Nearest, out var taking))
            {
                using var current = UnitView.BeginAction(taking);
                await UnitView.InteractWithCartAsync(taking, carts.ElementAtOrDefault(1), MoveSpeed.Run, ct);
            }

            await Wait.Frame(ct);
        }
    }
}
