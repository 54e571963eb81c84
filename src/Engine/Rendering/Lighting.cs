namespace Engine.Rendering;

/// <summary>The light of one frame: a sun, the sky's light from all round, and the lamps that take over indoors after dusk.</summary>
public readonly record struct Lighting(Vector3 ToSun, Vector3 Sunlight, Vector3 Ambient, Vector3 Lamps)
{
    /// <summary>For scenes without a sun, and for pictures. A face that looks up shows about the colour it was given.</summary>
    public static Lighting Daylight { get; } = new(
        Vector3.Normalize(new Vector3(-0.27f, 0.74f, -0.62f)), new(0.42f, 0.42f, 0.36f), new(0.72f, 0.7f, 0.73f), new(0.95f, 0.84f, 0.68f));

    /// <summary>0 by day, 1 at night.</summary>
    public float Darkness => Maths.InverseLerp(0.9f, 0.6f, Vector3.Dot(Ambient + Sunlight * MathF.Max(0, ToSun.Y), new(0.3f, 0.6f, 0.1f)));

    /// <summary>The light on something that is indoors by the given share.</summary>
    public Lighting Indoors(float share) => share <= 0 ? this : this with { Ambient = Vector3.Lerp(Ambient, Lamps, share * Darkness) };

    /// <summary>Turns the sun with a camera that has left the game's yaw of 45, so that it still sees the lit side.</summary>
    public Lighting ForCameraYaw(float yaw) => this with { ToSun = Rotations.Yaw(yaw - 45).Rotate(ToSun) };

    /// <summary>The factor for each colour channel of a face with this unit normal.</summary>
    public Vector3 On(Vector3 normal) =>
        // The sky is brighter than the ground, which keeps faces that the sun misses apart.
        Ambient * (0.9f + 0.1f * normal.Y) + Sunlight * MathF.Max(0, Vector3.Dot(normal, ToSun));
}
