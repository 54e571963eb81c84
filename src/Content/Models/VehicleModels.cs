/*
 * Makes the hotel's carts, their loads, a coffin and two snail-drawn carriages. Trolley draws both
 * carts, and the loads are separate meshes raised to the height of its tray. Carriage joins the
 * coachwork it is given to a common frame and returns a template with two axles, while Snail adds
 * the animal in front.
 */
using Engine.Rendering;
using static Content.Models.Paints;

namespace Content.Models;

/// <summary>Everything on wheels. Unlike furniture, these face +Z, the way they travel.</summary>
public static class VehicleModels
{
    /// <summary>
    /// Must match the top of the box in Trolley, which starts at 0.2 and is 0.22 high. If one
    /// changes without the other, the loads float or sink.
    /// </summary>
    private const double TrayHeight = 0.42;

    public static readonly Mesh FoodCart = Mesh.Build(m => Trolley(m, Timber));
    public static readonly Mesh TowelCart = Mesh.Build(m => Trolley(m, Blue.Lighter(0.2f)));

    public static readonly Mesh FoodLoad = Mesh.Build(m => m.At(0, TrayHeight, 0)
        .Tub((0, 0, 0.16), 0.24, 0.26, Copper, Ember).Frustum((0, 0, -0.26), 0.1, 0.16, 0.18, Linen, 6));

    public static readonly Mesh TowelLoad = Mesh.Build(m => m.At(0, TrayHeight, 0).Turn(y: 90)
        .Assortment(2, 0.4, 2, (pile, color) => pile.BevelBox(default, (0.36, 0.26, 0.46), color.Lighter(0.55f))));

    /// <summary>A pumpkin of a coach behind a giant snail.</summary>
    public static readonly Template Coach = Carriage(Plum, Gold, m =>
    {
        var pumpkin = Color.Hex(0xF08A35);
        // This shift holds for the one chain, and centres the shadow between the coach and the
        // snail ahead of it. The next statement starts from m again.
        m.At(0, 0, 0.7).Shadow(2.8, 6.4).LightPool((0, 0, 0.5), 3, Lamplight);
        var body = m.At(0, 1.35, -0.3).Scale(0.92, 1, 1.25);
        // Two sets of four lobes, the second turned by 45 degrees, darker and a little smaller,
        // give the pumpkin eight alternating ribs.
        body.Ring(4).Ellipsoid((0, 0, 0.4), (1.3, 1.6, 1.2), pumpkin).Turn(y: 45)
            .Ellipsoid((0, 0, 0.4), (1.25, 1.55, 1.2), pumpkin.Darker(0.1f));
        m.Rod((0, 2, -0.3), (0.1, 2.5, -0.2), 0.16, Leaf.Darker(0.2f), 0.1).Box((0, 0.6, -1.6), (0.9, 0.45, 0.4), Teal);
        // After the turn, local -Z points out of the coach. The door's face is at 0.04 - 0.08 =
        // -0.04, so the window at -0.045 lies just in front of it.
        var sides = m.Mirror().At(0.9, 0, -0.3).Turn(y: -90).BevelBox((0, 0.7, 0.04), (0.72, 1.1, 0.16), Plum);
        sides.Glow().Panel((0, 1.2, -0.045), 0.48, 0.45, Lamplight);
        m.Mirror().Lantern((0.62, 1.35, 0.95), Plum).Rod((0.4, 0.55, 1), (0.42, 0.5, 2.3), 0.04, Bark, sides: 4);
        Snail(m.At(0, 0, 2.5), Color.Hex(0xC5D67A), Violet);
    });

    public static readonly Template Hearse = Carriage(Ink, Steel, m =>
    {
        m.At(0, 0, 0.7).Shadow(2.6, 6.2).LightPool((0, 0, 0.5), 2.6, Violet);
        m.BevelBox((0, 0.6, -0.3), (1.4, 1.1, 2.3), Plum.Darker(0.25f)).TaperedBox((0, 1.7, -0.3), (1.65, 0.3, 2.55), (1.1, 2), Ink);
        m.Mirror().At(0.7, 0, -0.3).Turn(y: -90).Row(3, (0.66, 0, 0)).Glow().Panel((0, 0.95, 0), 0.5, 0.55, Violet.Lighter(0.45f));
        // One spike mirrored both ways gives four. They start at 1.85, within the sloping roof
        // that ends at 2.0, so their feet are hidden.
        m.At(0, 1.85, -0.3).Mirror().MirrorZ().Lathe((0.65, 0, 1.1), [(0.03, 0), (0.14, 0.35), (0, 0.6)], Violet, 5);
        m.Mirror().Rod((0.4, 0.55, 1), (0.42, 0.5, 2.3), 0.04, Ink, sides: 4);
        // Snail returns its builder, so the hat is placed in the snail's own coordinates, with the
        // brim just under the head's top at 1.15.
        Snail(m.At(0, 0, 2.5), Steel, Ink).Cylinder((0, 1.08, 0.6), 0.2, 0.04, Ink).Cylinder((0, 1.1, 0.6), 0.12, 0.3, Ink);
    });

    public static readonly Mesh Coffin = Mesh.Build(m =>
    {
        (double, double)[] outline = [(-0.2, -0.65), (0.2, -0.65), (0.36, 0.3), (0.22, 0.65), (-0.22, 0.65), (-0.36, 0.3)];
        // The lid is the same outline made slightly larger, so it overhangs. Scale leaves y at 1,
        // so 0.28 is still the top of the box.
        m.Extrude(default, 0.28, Bark, outline).Scale(1.1, 1, 1.06).Extrude((0, 0.28, 0), 0.07, Plum, outline);
        m.Quad((0, 0.355, -0.05), 0.04, 0.5, Leaf).Dome((0, 0.35, 0.25), (0.22, 0.1, 0.22), Snow, 5);
    });

    private static void Trolley(MeshBuilder m, Color color)
    {
        m.Shadow(1, 1.3).Box((0, 0.2, 0), (0.58, 0.22, 0.9), color).Box((0, 0.56, -0.56), (0.56, 0.05, 0.05), Iron);
        // The handle's posts come before MirrorZ and stay at the back, while the one wheel after
        // it becomes four.
        m.Mirror().Rod((0.25, 0.38, -0.42), (0.25, 0.58, -0.56), 0.025, Iron, sides: 4)
            .MirrorZ().Rod((0.28, 0.14, 0.28), (0.35, 0.14, 0.28), 0.15, Bark, sides: 8);
    }

    private static Template Carriage(Color frame, Color spokes, Action<MeshBuilder> coachwork)
    {
        var body = Mesh.Build(m => m.Box((0, 0.45, -0.3), (1.3, 0.16, 2.8), frame).With(coachwork));
        // Wheels have radius 1 here so that one mesh can serve both axles.
        var axle = Mesh.Build(m => m.Mirror().At(1.6, 0, 0).Turn(y: 90).Wheel(default, 1, frame, spokes));
        // The radius is both the scale and the height of the axle, so the wheels touch the ground
        // whatever their size. The x scale of 0.55 brings them from 1.6 to 0.88 from the middle.
        SceneObject Wheels(string name, float radius, float z) =>
            new SceneObject(name)
            {
                LocalPosition = new(0, radius, z),
                LocalScale = new(0.55f, radius, radius)
            }.With(new MeshRenderer { Mesh = axle });

        // Each build makes new scene objects, but they share the body and axle meshes made above.
        return new(() => new SceneObject("Carriage").With(
            new MeshRenderer { Mesh = body, Indoor = 0.7f }, Wheels("FrontWheels", 0.42f, 0.65f), Wheels("RearWheels", 0.55f, -1.2f)));
    }

    private static MeshBuilder Snail(MeshBuilder m, Color skin, Color shell)
    {
        m.Dome(default, (0.8, 0.45, 2.1), skin).Rod((0, 0.15, 0.55), (0, 0.85, 0.7), 0.3, skin, 0.24).Ball((0, 0.88, 0.7), 0.27, skin);
        m.Mirror().Rod((0.1, 1, 0.75), (0.24, 1.42, 0.85), 0.04, skin, sides: 4).Ball((0.24, 1.46, 0.85), 0.11, Snow, 6)
            .Ball((0.26, 1.46, 0.93), 0.055, Ink, 4);
        // Turned on its side, the shell's y axis runs across the snail. The nested shapes shrink
        // in outline from 1.2 to 0.75 to 0.36 but widen from 0.75 to 0.95 to 1.1, so the inner
        // ones show as rings on both sides.
        m.At(0, 0.78, -0.2).Turn(z: 90).Ellipsoid(default, (1.2, 0.75, 1.2), shell, 10)
            .Ellipsoid((0.03, 0, 0.04), (0.75, 0.95, 0.75), shell.Lighter(0.35f)).Ellipsoid((0, 0, 0.06), (0.36, 1.1, 0.36), shell, 6);
        return m;
    }
}
