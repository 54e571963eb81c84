namespace Game.View.DayCycle;

/// <summary>Runs the emitter on its object during a part of the day only.</summary>
public sealed class DayNightFXActive : Component
{
    [Inject] private DayCycleController dayCycle = null!;

    /// <summary>In seconds since midnight.</summary>
    public required float StartActive { get; init; }

    /// <inheritdoc cref="StartActive"/>
    public required float EndActive { get; init; }

    /// <summary>The part of the day runs over midnight.</summary>
    public bool IsInverseTime { get; init; }

    protected override void OnCreate()
    {
        var emitter = SceneObject.Require<ParticleEmitter>();
        Listen(dayCycle.OnDayProgressChanged, (_, second) =>
        {
            var isDue = IsInverseTime ? second > StartActive || second < EndActive : second >= StartActive && second <= EndActive;
            if (!IsActiveAndEnabled || isDue == emitter.IsPlaying) return;
            if (isDue) emitter.Play();
            else emitter.Stop();
        });
    }
}
