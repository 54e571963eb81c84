namespace Engine.UI;

/// <summary>A burst of small sprites that fly outwards from the middle of its rectangle and shrink away. Runs on real time.</summary>
public sealed class UiParticles : Graphic
{
    private const float GoldenAngle = 2.399963f;

    private float age = float.PositiveInfinity;
    private int bursts;

    public UiParticles() => TakesInput = false;

    public required Sprite Sprite { get; init; }
    public int Count { get; init; } = 10;
    public float ParticleSize { get; init; } = 18;

    /// <summary>How far beyond the rectangle's edge the fastest particle gets.</summary>
    public float Reach { get; init; } = 40;

    public float Seconds { get; init; } = 0.6f;
    public bool PlayOnEnable { get; init; }

    public bool IsPlaying => age < Seconds;

    public void Play() => (age, bursts) = (0, bursts + 1);

    public void Stop()
    {
        age = float.PositiveInfinity;
        Invalidate();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;
        age += FrameTime.UnscaledDelta;
        Invalidate();
    }

    protected override void Build(UiMesh mesh)
    {
        if (!IsPlaying)
            return;
        var left = 1 - age / Seconds;
        var texture = UiTexture.Of(Sprite, ParticleSize * PixelScale);
        for (var i = 0; i < Count; i++)
        {
            // The golden angle scatters evenly without drawing on the world's random numbers.
            var (sin, cos) = MathF.SinCos((i + bursts) * GoldenAngle);
            var speed = 0.6f + 0.4f * (i * 7 % 5) / 4;
            var offset = new Vector2(sin, cos) * (DrawRect.Size / 2 + new Vector2(Reach)) * speed * (1 - left * left * left);
            mesh.AddQuad(Rect.FromCenter(DrawRect.Center + offset, new Vector2(ParticleSize * MathF.Sqrt(left))), Color, texture);
        }
    }
}
