namespace Game.View.DayCycle;

/// <summary>Colours and dims the sun on its object by the time of day, from 0 at midnight to 1 at the next.</summary>
public sealed class DayNightCycle : Component
{
    [Inject] private DayCycleController dayCycle = null!;

    public required Gradient SunColor { get; init; }
    public required KeyCurve SunIntensity { get; init; }

    protected override void OnCreate()
    {
        if (SceneObject.Find<Sun>() is not { } sun) return;
        Listen(dayCycle.OnDayProgressChanged, (dayTime, _) =>
        {
            sun.Color = SunColor.Evaluate(dayTime);
            sun.Intensity = SunIntensity.Evaluate(dayTime);
        });
    }
}
