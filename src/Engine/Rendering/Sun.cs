namespace Engine.Rendering;

/// <summary>Lights the scene along its object's forward direction. The one enabled last is used.</summary>
public sealed class Sun : Component
{
    /// <summary>The turn that lights the three sides of a box differently for a camera with a yaw of 45.</summary>
    public static Quaternion DefaultRotation { get; } = Rotations.Look(-Lighting.Daylight.ToSun);

    public Color Color { get; set; } = Color.White;

    /// <summary>1 is noon. Towards 0 the sky turns from <see cref="DayAmbient"/> to <see cref="NightAmbient"/> as well.</summary>
    public float Intensity { get; set; } = 1;

    public Color DayAmbient { get; set; } = new(Lighting.Daylight.Ambient.X, Lighting.Daylight.Ambient.Y, Lighting.Daylight.Ambient.Z);
    public Color NightAmbient { get; set; } = new(0.4f, 0.48f, 0.82f);

    public Lighting Lighting => Lighting.Daylight with
    {
        ToSun = -SceneObject.Forward,
        Sunlight = Lighting.Daylight.Sunlight * Rgb(Color) * Intensity,
        Ambient = Vector3.Lerp(Rgb(NightAmbient), Rgb(DayAmbient), Maths.Clamp01(Intensity)),
    };

    protected override void OnEnable() => Stage.Current.Suns.Add(this);

    protected override void OnDisable() => Stage.Current.Suns.Remove(this);

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);
}
