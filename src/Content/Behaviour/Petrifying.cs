using Content.Characters;
using Game.View.Units;
using Game.View.VisualScripting;
using Orvelle.FSM;

namespace Content.Behaviour;

/// <summary>The end of a neglected guest, who turns to stone and waits for the undertakers.</summary>
internal static class Petrifying
{
    public sealed class IsFatal : ConditionTransition
    {
        protected override bool IsDue => UnitView.IsFatal;

        protected override IEnumerable<EventBase> Signals => [EventUnitFatal.OnTriggered];
    }

    public sealed class Petrified : UnitStateLogic
    {
        public override async Routine RunAsync(CancellationToken ct)
        {
            await Asides.ActOutWishAsync(UnitView, ct);
            UnitView.SceneObject.FindInChildren<UnitAnimatorController>()?.ForceActionAnimation(Clips.Statue);
        }

        protected override void OnEnable()
        {
            UnitView.CleanUp();
            UnitView.DropItems();

            // Off the bed or the seat, which others will want.
            UnitView.Agent.Warp(UnitView.SceneObject.Position);
            UnitView.ApplySkin(UnitSkins.Stone);
        }
    }
}
