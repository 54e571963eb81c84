/*
 * Polls the chairs of one module id to decide when the projector runs: both transitions share one
 * test with opposite expected answers, and the work state repeats projector usages until it is
 * left.
 */
using Game.View.Locations;

namespace Orvelle.FSM;

/// <summary>The cinematographer runs the projector while any chair is taken.</summary>
public abstract class CinematographerFSM : UnitLogic
{
    public sealed class CinematographerTransitionStartWork(ModuleId cinemaChairId) : AudienceTransition(cinemaChairId, true);

    public sealed class CinematographerTransitionEndWork(ModuleId cinemaChairId) : AudienceTransition(cinemaChairId, false);

    public abstract class AudienceTransition(ModuleId cinemaChairId, bool isAny) : PollingTransition
    {
        [Inject] private LocationView locationView = null!;
        private List<UsableModule> cinemaChairs = [];

        /// <summary>
        /// With no chair found, Exists is false, so the end transition is due at once and the start
        /// one is not.
        /// </summary>
        protected override bool IsDue => cinemaChairs.Exists(chair => chair.Actions.Count > 0) == isAny;

        /// <summary>
        /// Looked up again at each entry and copied, so a chair placed later counts only from the
        /// next entry.
        /// </summary>
        protected override void OnEnable() => cinemaChairs = [.. locationView.GetInteractableModules<UsableModule>(cinemaChairId)];

        protected override Waiting PauseAsync(CancellationToken ct) => Pause.Between(2, 3, ct);
    }

    public sealed class CinematographerWork(ModuleId projectorId) : UnitStateLogic
    {
        public override async Routine RunAsync(CancellationToken ct)
        {
            while (!ct.IsCancellationRequested)
            {
                await UsageFinishOrHome(UnitView.TryUse(projectorId, ct, MoveSpeed.Run), ct);
                await Pause.Between(1, 2, ct);
            }
        }
    }
}
