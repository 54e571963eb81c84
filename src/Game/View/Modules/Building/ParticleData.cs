namespace Game.View.Modules;

/// <summary>The pose, emission and shape that the emitter of this name is given, and those for the emitters directly below it.</summary>
public sealed record ParticleData(string Name)
{
    public Vector3 LocalPosition { get; init; }
    public Quaternion LocalRotation { get; init; } = Quaternion.Identity;
    public Vector3 Scale { get; init; } = Vector3.One;
    public float RateOverTime { get; init; }
    public float RateOverDistance { get; init; }
    public IReadOnlyList<Burst> Bursts { get; init; } = [];
    public required EmitterShape Shape { get; init; }
    public IReadOnlyList<ParticleData> Children { get; init; } = [];

    /// <summary>An emitter without a record of its name stays as its template made it.</summary>
    internal static void Apply(IReadOnlyList<ParticleData> records, ParticleEmitter emitter)
    {
        var target = emitter.SceneObject;
        if (records.FirstOrDefault(record => record.Name == target.Name) is not { } data) return;

        (target.LocalPosition, target.LocalRotation, target.LocalScale) = (data.LocalPosition, data.LocalRotation, data.Scale);
        (emitter.RateOverTime, emitter.RateOverDistance) = (data.RateOverTime, data.RateOverDistance);
        (emitter.Bursts, emitter.Shape) = (data.Bursts, data.Shape);
        foreach (var child in target.Children)
            if (child.IsActive && child.Find<ParticleEmitter>() is { } below) Apply(data.Children, below);
    }
}
