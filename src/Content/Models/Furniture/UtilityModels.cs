/*
 * Builds the machines for power and water, as one mesh per grade indexed by Grade.Rank, and keeps
 * the parts that turn separate from them. Turner wraps such a part in a template whose object is
 * named Rotor, and the Turning clip spins the object of that name. The still meshes only leave
 * room for these parts, so positions in the two must be changed together.
 */
using Engine.Animation;
using Engine.Rendering;
using static Content.Models.Paints;

namespace Content.Models;

/// <summary>What makes the lodge's power and water.</summary>
public static class UtilityModels
{
    /// <summary>
    /// Ties the clip to the object that Turner creates. Both must use this same name, or the clip
    /// has nothing to spin.
    /// </summary>
    private const string Rotor = "Rotor";

    public static readonly AnimationClip Turning = AnimationClip.Loop("Turning", 6).Spin(Rotor, Axis.Z);

    /// <summary>
    /// The axle matches the rod in Dynamo, at x -0.2 and y 0.78. Turn lays the ring of treads round
    /// the Z axis; each tread then reaches from z 0 to 0.22, and MirrorZ completes it to the other
    /// wheel.
    /// </summary>
    public static readonly Template Treadwheel = Turner((-0.2, 0.78, 0), Mesh.Build(m => m
        .MirrorZ().Wheel((0, 0, 0.22), 0.66, Timber, Sawn).Turn(x: 90).Ring(8).Box((0.56, 0, 0), (0.04, 0.22, 0.16), Sawn)));

    /// <summary>
    /// The hub sits in front of the windmill's body at 1.8. Arms of length 1 therefore clear the
    /// ground by 0.8.
    /// </summary>
    public static readonly Template Sails = Turner((0, 1.8, -0.5), Mesh.Build(m => m
        .Turn(x: 90).Cylinder((0, -0.08, 0), 0.09, 0.3, Iron, 6).Ring(4).Box((0, 0, 0.5), (0.05, 0.05, 1), Bark)
        .Box((0.15, 0.01, 0.62), (0.28, 0.02, 0.72), Straw)));

    public static readonly Mesh[] Dynamo = Grade.Each((m, g) =>
    {
        m.BoxShadow(1.6, 0.8).Box(default, (1.7, 0.1, 0.85), g.DarkWood).Rod((-0.2, 0.78, -0.42), (-0.2, 0.78, 0.42), 0.07, g.Metal);
        m.MirrorZ().TaperedBox((-0.2, 0.1, 0.37), (0.4, 0.72, 0.06), (0.14, 0.06), g.Wood);
        var coils = g.Rank + 2;
        // The stack is centred on its own half height, so it grows upwards from the base at 0.1.
        // Two coils give a centre of 0.28 and coils at 0.19 and 0.37.
        m.At(0.65, 0.1 + coils * 0.09, 0).Row(coils, (0, 0.18, 0)).Cylinder((0, -0.06, 0), 0.18, 0.12, g.IsGrand ? Gold : Copper, 6);
        m.Cylinder((0.65, 0, 0), 0.06, 0.2 + coils * 0.18, Iron, 4).Glow()
            .Ball((0.65, 0.3 + coils * 0.18, 0), 0.09 + g.Rank * 0.04, Spark, 6);
    });

    public static readonly Mesh[] Windmill = Grade.Each((m, g) =>
    {
        // Both bodies are measured from this, but the hub of Sails is fixed at 1.8, so a change
        // here needs one there.
        const double height = 1.95;
        m.Shadow(1.7, 1.7);
        // Decent and grand get a closed tower; humble gets a cabin on four slanting legs.
        if (g.IsDecent)
            m.Frustum(default, 0.55, 0.32, height, Linen, 6).Cone((0, height, 0), 0.46, 0.5, g.Cloth, 6)
                .Panel((0, 0, -0.48), 0.26, 0.45, g.Wood);
        else
            m.Box((0, height - 0.3, 0), (0.36, 0.34, 0.6), g.Wood).Ring(4)
                .Rod((0.42, 0, 0.42), (0.1, height - 0.2, 0.1), 0.05, g.DarkWood, sides: 4);
        if (g.IsGrand)
            m.Cylinder((0, 0.7, 0), 0.68, 0.1, g.Metal, 6).Pennant((0, height + 0.4, 0), 0.6, g.Metal);
    });

    public static readonly Mesh[] LightningJars = Grade.Each((m, g) => m
        .LightPool(default, 1.6, Spark, 0.3).Shelves(1.1, 0.42, g.Rank + 1, g, (shelf, _) => shelf.Row(3, (0.33, 0, 0))
            .Cylinder((0, 0.24, 0), 0.09, 0.05, g.Metal, 5).Glow().Cylinder(default, 0.12, 0.24, Spark, 5)));

    public static readonly Mesh[] Well = Grade.Each((m, g) =>
    {
        m.Shadow(1.7, 1.7).Tub(default, 0.6, 0.42, g.Pick(Stone, Brick, Linen), Water);
        m.Cylinder((0.5, 0.3, 0), 0.09, 0.6, g.Metal, 6).Box((0.33, 0.7, 0), (0.3, 0.08, 0.08), g.Metal);
        // The jet runs from 0.35, about the water's surface at 0.42 * 0.85 = 0.357, up to 0.71,
        // just inside the spout.
        m.Rod((0.5, 0.9, 0), (0.8, 1.1, -0.2), 0.03, Iron, sides: 4).Cylinder((0.21, 0.35, 0), 0.03, 0.36, Water, 4);
        // The quarter turn moves the roof's posts from the X axis to the Z axis, clear of the pump
        // at x 0.5.
        if (g.IsDecent)
            m.Turn(y: 90).Roof((0, 1.3, 0), (1.3, 0.45, 1.1), g.Cloth).Mirror().Box((0.52, 0.3, 0), (0.08, 1, 0.08), g.Wood);
        if (g.IsGrand)
            m.Turn(y: 90).Crest((0, 1.72, 0), 1, g.Metal);
    });

    public static readonly Mesh[] WaterTank = Grade.Each((m, g) =>
    {
        var (radius, height) = (g.Pick(0.5, 0.62, 0.72), g.Pick(0.7, 0.9, 1.1));
        m.Shadow(1.9, 1.9).Legs(0.95, 0.95, 0.8, g.DarkWood, 0.12).Box((0, 0.78, 0), (1.15, 0.08, 1.15), g.Wood);
        // The barrel stands on the deck, whose top is 0.78 + 0.08 = 0.86.
        m.Barrel((0, 0.86, 0), radius, height, g.Pick(g.Wood, g.Wood, Teal), g.Metal, Water).Cylinder((0, 0, 0), 0.06, 0.8, g.Metal, 5);
        if (g.IsGrand)
            m.Cone((0, 0.86 + height, 0), radius, 0.45, g.Metal);
    });

    public static readonly Mesh[] RainBarrel = Grade.Each((m, g) =>
    {
        // The funnel's profile turns inwards at its rim, and the water lies 0.005 above it: 0.7 +
        // 0.5 + 0.005 = 1.205.
        m.Shadow(1.6, 1.3).At(0.15, 0, 0.15).Barrel(default, 0.34, 0.7, g.Wood, g.Metal)
            .Lathe((0, 0.7, 0), [(0.05, 0), (0.05, 0.2), (0.42, 0.5), (0.36, 0.5)], g.Metal).Disc((0, 1.205, 0), 0.35, Water, 8);
        if (g.IsDecent)
            m.Barrel((-0.4, 0, -0.05), 0.25, 0.5, g.Wood, g.Metal, Water);
        if (g.IsGrand)
            m.Barrel((0.15, 0, -0.38), 0.2, 0.38, g.Wood, g.Metal, Water);
    });

    /// <summary>
    /// The mesh is built before the lambda is made, so objects created from one template share it.
    /// </summary>
    private static Template Turner(Xyz axle, Mesh mesh) =>
        new(() => new SceneObject(Rotor) { LocalPosition = axle }.With(new MeshRenderer { Mesh = mesh }));
}
