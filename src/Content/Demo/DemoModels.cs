/*
 * Models the demo's furniture, monster and room in code, from simple solids and a shared set of
 * colours. Corner assembles the room and adds the finished Bed, Lantern and Tree to it, while the
 * monster comes in separate pieces so that DemoCorner can animate them. Static fields are set from
 * top to bottom, so colours and smaller models stand above the meshes that use them.
 */
using Engine.Rendering;

namespace Content.Demo;

/// <summary>The few models that the demo corner is furnished with.</summary>
public static class DemoModels
{
    private static readonly Color Grass = Color.Hex(0x7FB069);
    private static readonly Color Leaf = Color.Hex(0x4E8C57);
    private static readonly Color Timber = Color.Hex(0xB07D4F);
    private static readonly Color Plaster = Color.Hex(0xFFF4DE);
    private static readonly Color Hide = Color.Hex(0x8E7CC3);
    private static readonly Color Ink = Color.Hex(0x2E2438);
    private static readonly Color Flame = Color.Hex(0xFFD873);

    public static readonly Mesh Tree = Mesh.Build(m => m
        .Shadow(3, 3).Cylinder((0, 0, 0), 0.2, 0.8, Timber.Darker(0.3f))
        .Cone((0, 0.7, 0), 1.1, 1.6, Leaf).Cone((0, 1.6, 0), 0.8, 1.5, Leaf));

    public static readonly Mesh Bed = Mesh.Build(m =>
    {
        m.BoxShadow(1.3, 2.2).BevelBox((0, 0.15, 0), (1.3, 0.25, 2.2), Timber.Darker(0.15f));
        // The two mirrors turn one leg into four, at 0.55 and 1 on either side of the middle. The
        // legs end at 0.2, inside the frame that starts at 0.15, so no gap shows.
        m.Mirror().MirrorZ().Cylinder((0.55, 0, 1), 0.07, 0.2, Timber);
        m.Cutout((0, 0.15, 1.1), 0.1, Timber, (-0.65, 0), (0.65, 0), (0.65, 1), (0.3, 0.8), (0, 1.1), (-0.3, 0.8), (-0.65, 1));
        m.BevelBox((0, 0.4, -0.3), (1.2, 0.2, 1.5), Color.Hex(0xE2574C), 0.08).Ellipsoid((0, 0.5, 0.75), (0.9, 0.25, 0.5), Plaster);
    });

    public static readonly Mesh Lantern = Mesh.Build(m => m
        .Shadow(0.8, 0.8).LightPool((0, 0, 0), 2.4, Flame).Lathe((0, 0, 0), [(0.18, 0), (0.05, 0.2), (0.05, 1.5)], Ink)
        .Torus((0, 1.5, 0), 0.14, 0.04, Ink).Cone((0, 1.85, 0), 0.3, 0.2, Ink, sides: 4)
        .Glow().Frustum((0, 1.5, 0), 0.14, 0.2, 0.35, Flame, sides: 4));

    public static readonly Mesh Corner = Mesh.Build(m =>
    {
        m.Quad((0, -0.1, 0), 200, 200, Grass).At(0, -0.1, 0).BoxShadow(8, 8, margin: 0.6);
        // Sixteen planks of 0.5 make the floor 8 wide, and their tops lie at height 0, where the
        // walls and furniture stand.
        m.Row(16, (0.5, 0, 0)).BevelBox((0, -0.1, 0), (0.5, 0.1, 8), Timber.Lighter(0.25f), 0.02);
        // A length of 8.3 carries the walls past the corner at 4, so that they meet without a
        // notch. The low wall below runs from -1 to 4 along z, which leaves a way round its near
        // end.
        Wall(m.At(0, 0, 4), length: 8.3, height: 2);
        Wall(m.At(4, 0, 0).Turn(y: 90), length: 8.3, height: 2);
        Wall(m.At(0, 0, 1.5).Turn(y: 90), length: 5, height: 0.9);
        // The pane sits 0.02 nearer to the room than its frame, so that it isn't hidden inside it.
        // Glow comes after the frame in the chain, which leaves the timber unlit.
        m.Row(2, (4, 0, 0)).Box((0, 0.7, 3.86), (1.2, 1, 0.06), Timber).Glow().Box((0, 0.8, 3.84), (1, 0.8, 0.06), Flame);
        m.At(2.8, 0, 2.6).Add(Bed);
        m.At(-3.4, 0, 3.2).Add(Lantern);
        foreach (var (x, z) in ((double, double)[])[(-2, 6.5), (6.5, -1), (7, 4), (-6.5, 5), (3, 7.5), (6, -6)])
            m.At(x, -0.1, z).Add(Tree);
        m.At(1, -0.1, -5.5).Shadow(1.8, 1.6).Lump((0, 0, 0), (1.2, 0.7, 1), Color.Hex(0xB5ACA0));
    });

    public static readonly Mesh MonsterBody = Mesh.Build(m =>
    {
        m.Capsule((0, 0.25, 0), 0.45, 1.2, Hide);
        m.Ball((0, 1.05, 0.33), 0.19, Color.White).Ball((0, 1.05, 0.48), 0.08, Ink);
        m.Mirror().Rod((0.22, 1.3, 0), (0.4, 1.7, 0), 0.1, Plaster, endRadius: 0).Rod((0.38, 0.9, 0), (0.6, 0.5, 0.1), 0.1, Hide);
    });

    /// <summary>
    /// The origin is at the top of the leg, so a turn swings it from the hip. DemoCorner places it
    /// at height 0.4, which puts the sole on the floor.
    /// </summary>
    public static readonly Mesh MonsterLeg = Mesh.Build(m => m
        .Cylinder((0, -0.4, 0), 0.11, 0.4, Hide.Darker(0.2f)).Dome((0, -0.4, 0.08), (0.28, 0.14, 0.42), Hide.Darker(0.2f)));

    public static readonly Mesh MonsterShadow = Mesh.Build(m => m.Shadow(1.5, 1.5));

    private static void Wall(MeshBuilder m, double length, double height) => m
        .BoxShadow(length, 0.2, margin: 0.35).Box((0, 0, 0), (length - 0.1, height, 0.2), Plaster)
        .BevelBox((0, height, 0), (length, 0.14, 0.32), Timber);
}
