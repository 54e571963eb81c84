using Engine.Navigation;
using Game.Data.Units.Intents;
using Game.View;
using Game.View.Interaction;
using Game.View.Units;
using Game.View.Units.Interaction;
using Game.View.VisualScripting;
using Orvelle.FSM;
using Orvelle.FSM.Logic;

namespace Content.Behaviour;

/// <summary>What a guest stops for on the way: to act out a thought, or to chat with a neighbour.</summary>
internal static class Asides
{
    private const float ArmsLength = 0.9f;
    private const float Earshot = 2.5f;

    /// <summary>Acts out what the guest wishes at this moment, under its thought bubble. Without a wish it does nothing.</summary>
    public static async Routine ActOutWishAsync(UnitView guest, CancellationToken ct)
    {
        if (CompanyOf(guest).TryStartAction(guest, Picking.Fast, out var musing))
            await guest.InteractAsync(musing, MoveSpeed.Stay, ct);
        ct.ThrowIfCancellationRequested();
    }

    private static InteractableUnit CompanyOf(UnitView guest) => guest.SceneObject.Require<InteractableUnit>();

    /// <summary>Another guest close by, with nothing to do and no wall in between.</summary>
    private static UnitView? NeighbourOf(UnitView guest, UnitsView units)
    {
        foreach (var other in units.UnitViews)
        {
            if (other.SceneObject.SquaredDistanceTo(guest.SceneObject) is > ArmsLength * ArmsLength and < Earshot * Earshot
                && other.ActionValue is null && other.IsContained(Groups.Guests) && !other.IsFatal
                && !NavMesh.Current.Raycast(guest.SceneObject.Position, other.SceneObject.Position, out _))
                return other;
        }

        return null;
    }

    /// <summary>Nobody gets out of a bath for a passing thought.</summary>
    public sealed class HasThought : TransitionLogic
    {
        [Inject] private UnitView unitView = null!;

        // Made once for each clone, which starts with its prototype's fields, instead of at each entry.
        private Action<UnitView, IntentId>? hear;

        protected override void OnEnable()
        {
            if (hear?.Target != this)
                hear = Hear;
            WhileEnabled.Listen(EventUnitIntent.OnTriggered, hear);
        }

        private void Hear(UnitView unit, IntentId intent)
        {
            if (unit == unitView && !WhileEnabled.IsOver && intent != Intents.Petrify && unit.ActionValue is not { IsActive.Value: true })
                Trigger();
        }
    }

    public sealed class Muse : UnitStateLogic
    {
        public override async Routine RunAsync(CancellationToken ct)
        {
            await ActOutWishAsync(UnitView, ct);
            await Wait.Frame(ct);
        }
    }

    /// <summary>Fires when the guest is spoken to, and now and then when it arrives next to another.</summary>
    public sealed class MeetsSomeone : TransitionLogic
    {
        private const float Chattiness = 0.4f;

        [Inject] private UnitView unitView = null!;
        [Inject] private UnitsView units = null!;

        // Made once for each clone, which starts with its prototype's fields, instead of at each entry.
        private Action<UnitInteraction>? spokenTo;
        private Action? arrived;

        protected override void OnEnable()
        {
            if (spokenTo?.Target != this || arrived is null)
                (spokenTo, arrived) = (SpokenTo, Arrived);
            WhileEnabled.Listen(CompanyOf(unitView).OnActionStarted, spokenTo);
            WhileEnabled.Listen(unitView.OnGoFinish, arrived);
        }

        private void SpokenTo(UnitInteraction talk) => TriggerIf(talk.ActorView != unitView);

        private void Arrived() => TriggerIf(Rng.Value() < Chattiness && NeighbourOf(unitView, units) is not null);

        private void TriggerIf(bool isDue)
        {
            if (isDue && !WhileEnabled.IsOver)
                Trigger();
        }
    }

    /// <summary>Each of the two holds an action on the other, and stops when the other lets go of theirs.</summary>
    public sealed class Chat : UnitStateLogic
    {
        private const float LongestChat = 4;

        [Inject] private UnitsView units = null!;

        public override async Routine RunAsync(CancellationToken ct)
        {
            var own = CompanyOf(UnitView);
            var partner = own.Actions is [{ ActorView: UnitView caller }] ? caller : NeighbourOf(UnitView, units);
            if (partner is not null && CompanyOf(partner).TryStartAction(UnitView, Picking.Fast, out var talk))
            {
                using var current = UnitView.BeginAction(talk);
                UnitView.Agent.Stop();
                await Wait.Frame(ct);
                for (var left = LongestChat; left > 0 && own.Actions.Count > 0; left -= FrameTime.Delta)
                {
                    talk.IsActive.Value = true;
                    var here = UnitView.SceneObject.Position;
                    UnitView.UpdateInteractionPlace(here, Rotations.Look((partner.SceneObject.Position - here) with { Y = 0 }));
                    await Wait.Frame(ct);
                }
            }

            await Wait.Frame(ct);
        }
    }
}
