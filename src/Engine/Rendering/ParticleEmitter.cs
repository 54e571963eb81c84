using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>A number of particles at once, at a time into the effect, and again for each further cycle.</summary>
public readonly record struct Burst(float Time, float Count, int Cycles = 1, float Interval = 0.1f, float Probability = 1);

/// <summary>Throws out small meshes that fly, change colour and size, and vanish: dust, sparks, smoke, fireflies.</summary>
public sealed class ParticleEmitter : Component
{
    private const int MostParticles = 500;

    private static readonly Mesh Puff = Mesh.Build(m => m.Ball(default, 0.5, Color.White, sides: 5));
    private static readonly Material Unlit = new() { IsUnlit = true };

    private readonly List<Particle> particles = [];
    private RandomSource? random;
    private float time;
    private float owed;
    private Vector3 lastPosition;

    /// <summary>The particle at size 1; model it white so that it takes the colours given here.</summary>
    public Mesh Mesh { get; set; } = Puff;

    public bool Glows { get; set; }
    public bool PlayOnEnable { get; set; } = true;
    public bool Loop { get; set; } = true;
    public bool UsesUnscaledTime { get; set; }

    /// <summary>Whether particles move with the object after they left it.</summary>
    public bool FollowsObject { get; set; }

    /// <summary>Seconds of emission, or of one round of a loop.</summary>
    public float Duration { get; set; } = 1;

    public float RateOverTime { get; set; }
    public float RateOverDistance { get; set; }
    public IReadOnlyList<Burst> Bursts { get; set; } = [];
    public EmitterShape Shape { get; set; } = new(EmitterShapeType.Cone);

    public float StartLifetime { get; set; } = 1;
    public float StartSpeed { get; set; } = 1;
    public float StartSize { get; set; } = 0.2f;
    public Color StartColor { get; set; } = Color.White;

    /// <summary>The share by which each particle's lifetime, speed and size may differ from the above.</summary>
    public float Variation { get; set; } = 0.25f;

    /// <summary>Metres per second squared, downwards.</summary>
    public float Gravity { get; set; }

    /// <summary>Degrees per second.</summary>
    public float Spin { get; set; }

    /// <summary>The size at the end of a particle's life, as a multiple of its first.</summary>
    public float EndSize { get; set; }

    /// <summary>Multiplies the start colour, from 0 to 1 over a particle's life.</summary>
    public Gradient? ColorOverLife { get; set; }

    /// <summary>Whether it is emitting. Particles live out their time after it has stopped.</summary>
    public bool IsPlaying { get; private set; }

    public int ParticleCount => particles.Count;

    // Its own dice, so that decoration never changes how a seeded game goes.
    private RandomSource Random => random ??= new RandomSource(Stage.Current.NextEmitterSeed++);

    /// <summary>Starts this emitter and those below it from the beginning.</summary>
    public void Play()
    {
        foreach (var emitter in SceneObject.FindAllInChildren<ParticleEmitter>())
            emitter.Restart();
    }

    /// <summary>Stops this emitter and those below it.</summary>
    public void Stop()
    {
        foreach (var emitter in SceneObject.FindAllInChildren<ParticleEmitter>())
            emitter.IsPlaying = false;
    }

    public void Emit(int count)
    {
        var toSpace = FollowsObject ? Matrix4x4.Identity : SceneObject.WorldMatrix;
        for (var i = 0; i < count && particles.Count < MostParticles; i++)
        {
            var start = Shape.Pick(Random);
            var direction = Vector3.TransformNormal(start.Direction, toSpace).Normalized();
            var rotation = Shape.AlignToDirection ? Rotations.Look(direction) : Rotations.Yaw(Random.Range(0f, 360f));
            var (position, velocity) = (Vector3.Transform(start.Origin, toSpace), direction * Varied(StartSpeed));
            particles.Add(new Particle(position, velocity, rotation, Varied(StartSize), StartColor, Varied(StartLifetime)));
        }
    }

    internal void Draw(SceneDrawList list)
    {
        if (particles.Count == 0)
            return;
        var toWorld = FollowsObject ? SceneObject.WorldMatrix : Matrix4x4.Identity;
        var toView = toWorld * list.View;
        var material = Glows ? Unlit : Material.Standard;
        var bounds = Mesh.DrawnBounds;
        // However a particle is turned, its mesh lies within this many sizes of its position.
        var reach = bounds.Center.Length() + bounds.Extents.Length();
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            var (age, progress) = (particle.Age, particle.Age / particle.Lifetime);
            var position = particle.Start + particle.Velocity * age - Vector3.UnitY * (Gravity * age * age / 2);
            var size = particle.Size * float.Lerp(1, EndSize, progress);
            // Most of the cost is in turning the particle; one out of sight is passed over before that.
            if (!list.MayShow(position, MathF.Abs(size) * reach, toView))
                continue;
            var transform = Matrix4x4.CreateScale(size)
                * Matrix4x4.CreateFromQuaternion(particle.Rotation * Rotations.Euler(Spin * age, Spin * age, 0))
                * Matrix4x4.CreateTranslation(position);
            var color = particle.Color * (ColorOverLife?.Evaluate(progress) ?? Color.White);
            list.Add(Mesh, transform * toWorld, color, material);
        }
    }

    protected override void OnEnable()
    {
        Stage.Current.Emitters.Add(this);
        if (PlayOnEnable)
            Restart();
    }

    protected override void OnDisable()
    {
        Stage.Current.Emitters.Remove(this);
        IsPlaying = false;
        particles.Clear();
    }

    protected override void OnLateUpdate()
    {
        var step = UsesUnscaledTime ? FrameTime.UnscaledDelta : FrameTime.Delta;
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
            particle.Age += step;
        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        if (IsPlaying)
            EmitFor(step);
    }

    private void Restart() => (IsPlaying, time, owed, lastPosition) = (true, 0, 0, SceneObject.Position);

    private void EmitFor(float step)
    {
        var end = MathF.Min(time + step, Duration);
        owed += RateOverTime * (Loop ? step : end - time) + RateOverDistance * Vector3.Distance(lastPosition, SceneObject.Position);
        lastPosition = SceneObject.Position;
        Emit((int)owed);
        owed %= 1;

        for (var i = 0; i < Bursts.Count; i++)
            EmitBurst(Bursts[i], time, end);
        IsPlaying = Loop || end < Duration;
        time = end < Duration ? end : 0;
    }

    private void EmitBurst(Burst burst, float from, float to)
    {
        for (var cycle = 0; cycle < burst.Cycles; cycle++)
        {
            var due = burst.Time + cycle * burst.Interval;
            if (due >= from && due < to && Random.Value() <= burst.Probability)
                Emit((int)MathF.Round(burst.Count));
        }
    }

    private float Varied(float value) => value * (1 + Random.Range(-Variation, Variation));

    private record struct Particle(
        Vector3 Start, Vector3 Velocity, Quaternion Rotation, float Size, Color Color, float Lifetime, float Age = 0);
}
