namespace Game.UI.Units;

/// <summary>Counts down, in game time, to the next coach.</summary>
public sealed class UnitsDeliveryUI : Component
{
    [Inject] private ScheduleController schedule = null!;
    [Inject] private TimeController time = null!;

    protected override void OnStart()
    {
        var timer = SceneObject.Require<SlideTimerUI>();
        Lifetime.Follow(time, UnitsDeliveryView.TimerId, remain => timer.SetTimerRemain(schedule.FromRealTime(remain)));
    }
}
