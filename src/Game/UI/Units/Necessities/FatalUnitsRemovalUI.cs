/*
 * Sets the timer on its own object to the time left until the next arrival, anew whenever the
 * schedule's time changes.
 */
namespace Game.UI.Units.Necessities;

/// <summary>Counts down to the undertakers' next call.</summary>
public sealed class FatalUnitsRemovalUI : Component
{
    [Inject] private ScheduleController schedule = null!;
    [Inject] private FatalUnitsRemovalView removalView = null!;

    protected override void OnStart()
    {
        var timer = SceneObject.Require<SlideTimerUI>();
        Listen(schedule.OnTimeChanged, () => timer.SetTimerRemain(removalView.NextArriveTime - schedule.CurrentTime.Value));
    }
}
