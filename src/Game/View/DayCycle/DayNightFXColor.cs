namespace Game.View.DayCycle;

/// <summary>Tints the new particles of the emitter on its object by the time of day.</summary>
public sealed class DayNightFXColor : Component
{
    [Inject] private DayCycleController dayCycle = null!;

    public required Gradient SunColor { get; init; }

    protected override void OnStart()
    {
        var emitter = SceneObject.Require<ParticleEmitter>();
        Listen(dayCycle.OnDayProgressChanged, (dayTime, _) => emitter.StartColor = SunColor.Evaluate(dayTime));
    }
}
