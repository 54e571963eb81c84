using Engine.Navigation;
using Engine.Rendering;

namespace Content.Kit;

/// <summary>Words for putting things on a floor plan. Plans are (x, z) in metres; a yaw of 0 faces north (+Z), 90 east (+X).</summary>
public static class Placement
{
    public static SceneObject Point(string name, float x, float z, float yaw = 0) =>
        new(name) { LocalPosition = new Vector3(x, 0, z), LocalRotation = Rotations.Yaw(yaw) };

    public static SceneObject Model(string name, Mesh mesh) => new SceneObject(name).With(new MeshRenderer { Mesh = mesh });

    /// <summary>A tree, a rock, a statue. With a footprint, units walk round it.</summary>
    public static SceneObject Scenery(Mesh mesh, float x, float z, float yaw = 0, Vector2? footprint = null) =>
        Point("Scenery", x, z, yaw).With(new MeshRenderer { Mesh = mesh }, footprint is { } size ? Solid(size) : null);

    /// <summary>An obstacle centred on its object.</summary>
    public static NavObstacle Solid(Vector2 footprint) => new() { Area = Rect.FromCenter(Vector2.Zero, footprint) };
}
