/*
 * Gives a unit its reception duty: two polled conditions on the same GuestOnRegistration
 * collection, exact opposites of each other, and a state that loops over the desks.
 * KeeperRegistration returns to its loop after every pass and leaves it through cancellation, not
 * because the guests have run out.
 */
namespace Orvelle.FSM;

/// <summary>The keeper serves the reception desks while anyone is registering.</summary>
public abstract class KeeperFSM : UnitLogic
{
    public sealed class KeeperTransitionIdleness() : DelayedTransition(1);

    public sealed class KeeperTransitionRegistration : PollingTransition
    {
        [Inject] private FSMVariablesView fsmVariablesView = null!;

        protected override bool IsDue => fsmVariablesView.GuestOnRegistration.Count > 0;
    }

    public sealed class KeeperTransitionRegistrationEnd : PollingTransition
    {
        [Inject] private FSMVariablesView fsmVariablesView = null!;

        protected override bool IsDue => fsmVariablesView.GuestOnRegistration.Count == 0;
    }

    /// <summary>Goes from desk to desk, passing over those where nobody waits.</summary>
    public sealed class KeeperRegistration(ModuleId receptionDeskId) : UnitStateLogic
    {
        [Inject] private FSMVariablesView fsmVariablesView = null!;

        public override async Routine RunAsync(CancellationToken ct)
        {
            while (!ct.IsCancellationRequested)
            {
                // Together with the wait after the pass, this keeps the loop from spinning without
                // a pause when no usable module has the desk's id.
                await Wait.Seconds(1, ct);
                foreach (var desk in fsmVariablesView.UsableModules.Where(usable => usable.Entity.Id == receptionDeskId))
                {
                    // The order matters: a desk without actions is passed over before TryUse is
                    // called, so the unit isn't sent running to it.
                    if (desk.Actions.Count == 0 || !UnitView.TryUse(desk, ct, MoveSpeed.Run))
                        continue;
                    await UsageFinish(ct);
                    await Wait.Seconds(1, ct);
                }

                await Wait.Seconds(1, ct);
            }

            Log.Error("ENDING");
        }
    }
}
