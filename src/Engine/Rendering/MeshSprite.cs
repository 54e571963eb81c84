using Engine.UI;

namespace Engine.Rendering;

/// <summary>A picture of a model, by daylight and on a clear ground. Equal to any other of the same name and angles.</summary>
public sealed record MeshSprite : Sprite
{
    private readonly Lazy<Mesh> mesh;

    /// <param name="model">Called once, when the picture is first drawn.</param>
    public MeshSprite(string name, Func<Mesh> model) : base(name) => mesh = new Lazy<Mesh>(model);

    public Mesh Mesh => mesh.Value;

    /// <summary>The way the camera looks: 45 is the game's own view, and 180 looks a model that faces forward in the face.</summary>
    public float Yaw { get; init; } = 45;

    public float Pitch { get; init; } = 30;

    public Lighting Lighting => Lighting.Daylight.ForCameraYaw(Yaw);

    public Viewpoint Viewpoint => Viewpoint.Framing(Mesh, Rotations.Euler(Pitch, Yaw, 0), Aspect);

    public bool Equals(MeshSprite? other) => other is not null && base.Equals(other) && Yaw == other.Yaw && Pitch == other.Pitch;

    public override int GetHashCode() => HashCode.Combine(base.GetHashCode(), Yaw, Pitch);
}
