namespace Game.View.Units;

/// <summary>Keeps the ring of a selected unit on the ground under its body, and as wide as the body.</summary>
public sealed class UnitSelection : Component
{
    /// <summary>The tag of the object whose renderer stands for the body.</summary>
    public const string BodyTag = "Main";

    private MeshRenderer? body;
    private float[] initialSizes = [];
    private float[] initialRadii = [];

    /// <summary>The body radius that the effects were made for.</summary>
    public float BaseRadius { get; init; } = 0.5f;

    /// <summary>Effects whose particles grow with the body.</summary>
    public IReadOnlyList<ParticleEmitter> ParticleSizes { get; init; } = [];

    /// <summary>Effects whose emitting shape widens with the body.</summary>
    public IReadOnlyList<ParticleEmitter> ShapeSizes { get; init; } = [];

    protected override void OnCreate()
    {
        body = SceneObject.Parent?.Children.Where(sibling => sibling != SceneObject)
            .SelectMany(sibling => sibling.FindAllInChildren<MeshRenderer>())
            .FirstOrDefault(renderer => renderer.SceneObject.Tag == BodyTag);
        initialSizes = [.. ParticleSizes.Select(effect => effect.StartSize)];
        initialRadii = [.. ShapeSizes.Select(effect => effect.Shape.Radius)];
    }

    protected override void OnUpdate()
    {
        if (!body.IsAlive())
            return;

        var bounds = body.Bounds;
        var radius = bounds.Extents.ToPlan().Length();
        for (var index = 0; index < initialSizes.Length; index++)
            ParticleSizes[index].StartSize = initialSizes[index] * radius / BaseRadius;
        for (var index = 0; index < initialRadii.Length; index++)
            ShapeSizes[index].Shape = ShapeSizes[index].Shape with { Radius = initialRadii[index] + radius - BaseRadius };
        SceneObject.Position = bounds.Center with { Y = 0 };
    }
}
