using Game.Controller.Params;

namespace Orvelle.FSM;

public abstract partial class UnitLogic
{
    /// <summary>Fires when one of the unit's params has reached a value. It looks every two seconds, if the param has changed.</summary>
    public sealed class ParamTransition(ParamId paramId, ParamTransition.Reaction reaction, double targetValue) : TransitionLogic
    {
        private const double PollSeconds = 2;

        [Inject] private ScheduleController schedule = null!;
        [Inject] private UnitView unitView = null!;
        [Inject] private UnitsController units = null!;
        private IParam? param;
        private bool isCheck;

        // Made once for each clone, which starts with its prototype's fields, instead of at each entry.
        private Action<double>? changed;

        public enum Reaction
        {
            Less,
            More,
        }

        /// <summary>For <see cref="Reaction.Less"/>: it fires only when one of these has a place for the unit.</summary>
        public IReadOnlyList<ModuleId> UsableModule { get; init; } = [];

        /// <summary>Who must be in the location for <see cref="UsableModule"/> to count.</summary>
        public UnitsGroup? WorkerUnitsGroup { get; init; }

        /// <summary>While one of these runs, it does not fire for a unit whose previous job was another.</summary>
        public IReadOnlyList<JobId> ExclusiveJobIds { get; init; } = [];

        private bool IsReached => reaction == Reaction.More ? param?.Value >= targetValue : param?.Value <= targetValue;

        // The tests below walk their lists: they are asked at every poll of every unit.
        private bool IsExcluded
        {
            get
            {
                if (unitView.GetPreviousJob() is not { } previous)
                    return false;
                for (var i = 0; i < ExclusiveJobIds.Count; i++)
                {
                    if (ExclusiveJobIds[i] != previous && schedule.IsRunning(ExclusiveJobIds[i]))
                        return true;
                }

                return false;
            }
        }

        public override async Routine RunAsync(CancellationToken ct)
        {
            while (!(isCheck && IsReached && !IsExcluded && HasSomewhereToGo(ct)))
            {
                isCheck = false;
                if (await Wait.Seconds(PollSeconds, ct).Quietly())
                    return;
            }

            // This also gives back the place that was only taken to see whether there is one.
            unitView.CleanUp();
            for (var frame = 0; frame < 2; frame++)
            {
                if (await Wait.Frame(ct).Quietly())
                    return;
            }

            Trigger();
        }

        protected override void OnEnable()
        {
            if (!unitView.Unit.TryGetParam(paramId, out param))
                throw new InvalidOperationException($"{unitView.Unit} has no {paramId}.");
            if (changed?.Target != this)
                changed = Changed;
            WhileEnabled.Bind(param, changed);
        }

        private void Changed(double _) => isCheck = true;

        private bool HasSomewhereToGo(CancellationToken ct) => reaction == Reaction.More || UsableModule.Count == 0
            || units.TryGetCountPersistent(WorkerUnitsGroup, out var workers) && workers.Value > 0
            && unitView.TryUseFirst(UsableModule, ct, MoveSpeed.Run, Picking.Nearest);
    }
}
