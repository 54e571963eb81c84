/*
 * Follows research events instead of polling: one transition listens for a start, the other for an
 * end, and the work state takes its behaviour from WorkshopLogic.
 */
using Game.Controller.ModuleResearch;

namespace Orvelle.FSM;

/// <summary>The engineer works from the start of a research to the next end of any.</summary>
public abstract class EngineerFSM : UnitLogic
{
    public sealed class EngineerTransitionIdleness() : DelayedTransition(0);

    public sealed class EngineerTransitionWorkStart : TransitionLogic
    {
        [Inject] private FSMVariablesView variablesView = null!;
        [Inject] private ResearchController research = null!;

        protected override void OnEnable()
        {
            WhileEnabled.Listen(research.OnModuleResearchStart, Trigger);
            // Covers a research that began before this entry, whose start has already been raised.
            if (variablesView.IsAnyResearching)
                Trigger();
        }
    }

    public sealed class EngineerWork(params ModuleId[] workModuleIds) : WorkshopLogic(workModuleIds);

    public sealed class EngineerTransitionWorkEnd : TransitionLogic
    {
        [Inject] private ResearchController research = null!;

        /// <summary>
        /// Which research ended is not looked at: with two under way, the first end fires.
        /// </summary>
        protected override void OnEnable() => WhileEnabled.Listen(research.OnModuleResearchEnd, Trigger);
    }
}
