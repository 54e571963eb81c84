using Engine.Rendering;
using Game.View.DayCycle;

namespace Content.Lodges;

/// <summary>What drifts through the air over a lodge: leaves, snow, embers or fireflies.</summary>
/// <param name="Fall">Metres a second; less than 0 rises from the ground.</param>
/// <param name="Density">How many are in the air over a hundred square metres.</param>
public sealed record Weather(Color Color, float Size, float Fall, float Density)
{
    private const float Ceiling = 5;
    private const float Hour = 3600;

    private static readonly Mesh Fleck = Mesh.Build(m => m.Lathe(default, [(0, -0.5), (0.5, 0), (0, 0.5)], Color.White, 4));

    public static Weather Fireflies { get; } = new(Color.Hex(0xF0FF9A), Size: 0.14f, Fall: -0.3f, Density: 6);

    public bool IsNocturnal { get; init; }

    /// <summary>Only for show, so a game that nobody sees goes without.</summary>
    internal SceneObject? Build(Rect area)
    {
        if (!World.Current.Host.Draws)
            return null;

        var lifetime = Ceiling / MathF.Abs(Fall);
        var hours = IsNocturnal ? new DayNightFXActive { StartActive = 20 * Hour, EndActive = 5 * Hour, IsInverseTime = true } : null;
        return new SceneObject("Weather") { LocalPosition = area.Center.ToSpace(Fall > 0 ? Ceiling : 0) }.With(hours, new ParticleEmitter
        {
            PlayOnEnable = !IsNocturnal,
            Mesh = Fleck,
            Glows = Fall < 0,
            Shape = new EmitterShape(EmitterShapeType.Box) { Scale = area.Size.ToSpace(0.1f) },
            RateOverTime = Density * area.Width * area.Height / 100 / lifetime,
            StartLifetime = lifetime,
            StartSpeed = -Fall,
            StartSize = Size,
            StartColor = Color,
            EndSize = 0.5f,
            Spin = 90,
            ColorOverLife = new Gradient((0, Color.White.WithAlpha(0)), (0.1f, Color.White), (0.8f, Color.White),
                (1, Color.White.WithAlpha(0))),
        });
    }
}
