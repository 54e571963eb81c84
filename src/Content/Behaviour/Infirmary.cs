/*
 * Decides when a sick guest can be treated, and runs the treatment. BedIsFree polls until the
 * guest's module is the infirmary, a doctor is employed and a bed admits the guest. Patient then
 * uses beds until the guest is no longer critical.
 */
using Game.Controller.Units;
using Game.Controller.Units.Infirmary;
using Game.View.Locations;
using Game.View.Units;
using Orvelle.FSM;

namespace Content.Behaviour;

/// <summary>A sick guest's treatment. Until there is a bed and a doctor, the guest carries on as before.</summary>
internal static class Infirmary
{
    public sealed class BedIsFree : PollingTransition
    {
        [Inject] private UnitView unitView = null!;
        [Inject] private LocationView location = null!;
        [Inject] private UnitsController units = null!;

        protected override bool IsDue => unitView.Unit.State.ModuleDescriptor.Id == Modules.Infirmary
            && units.GetCountPersistent(Groups.Doctors) > 0 && location.HasPlaceFor(unitView, Modules.InfirmaryBed);

        protected override Waiting PauseAsync(CancellationToken ct) => Wait.Seconds(3, ct);
    }

    public sealed class Patient : UnitStateLogic
    {
        [Inject] private InfirmaryController infirmary = null!;

        public override async Routine RunAsync(CancellationToken ct)
        {
            // Also ends when no bed can be used. The guest then leaves still critical and keeps
            // its module.
            while (infirmary.IsCritical(UnitView.Unit) && UnitView.TryUse(Modules.InfirmaryBed, UnitView.Module, ct, MoveSpeed.Run))
            {
                await UsageFinish(ct);
                await Wait.Seconds(1, ct);
            }

            // Only a guest out of danger is released from the module.
            if (!infirmary.IsCritical(UnitView.Unit))
                UnitView.Module = null;
            await Wait.Seconds(1, ct);
        }

        protected override void OnEnable() => UnitView.ApplySkin(UnitSkins.Bandage);

        /// <summary>
        /// The bandage comes off however the state ends, including when it is interrupted.
        /// </summary>
        protected override void OnDisable() => UnitView.DiscardSkin(UnitSkins.Bandage);
    }
}
