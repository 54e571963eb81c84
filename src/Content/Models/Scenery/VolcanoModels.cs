/*
 * Holds the beach and lava scenery as meshes made once at class initialisation. The plants and the
 * rock recolour ForestModels shapes, and the others are drawn here. SmallVolcano is made out of
 * the finished Volcano, so the order of those fields matters.
 */
using Engine.Rendering;
using static Content.Models.Paints;

namespace Content.Models;

/// <summary>What stands on the black sand of Cinder Cove.</summary>
public static class VolcanoModels
{
    private static readonly Color Basalt = Color.Hex(0x4A4152);
    private static readonly Color Frond = Color.Hex(0x4DB36A);

    public static readonly Mesh Rock = ForestModels.Boulder(Basalt, Color.Hex(0x8A7880));
    public static readonly Mesh Hibiscus = ForestModels.Shrub(Color.Hex(0x3F9E68), Pink);
    public static readonly Mesh Aloe = ForestModels.Tuft(Color.Hex(0x7FC98A));
    public static readonly Mesh FireLilies = ForestModels.Flowers(Ember);

    public static readonly Mesh Palm = Mesh.Build(m =>
    {
        // The upper trunk starts at 1.35, a little below the lower one's end at 1.4, which closes
        // the bend between them.
        m.Shadow(3, 3).Rod(default, (0.25, 1.4, 0), 0.22, Timber, 0.16, 5)
            .Rod((0.25, 1.35, 0), (0.7, 2.7, 0), 0.17, Timber.Lighter(0.1f), 0.12, 5);
        // The origin moves to the trunk's tip, and the ball is placed before Ring so that it is
        // not repeated with the fronds. The two sheets of a frond share the edge at z 0.8, where
        // it stops rising and begins to droop.
        m.At(0.7, 2.7, 0).Ball((-0.1, -0.15, -0.15), 0.16, Bark, 4).Ring(7)
            .Sheet(Frond, (0, 0, 0), (-0.33, 0.3, 0.8), (0.33, 0.3, 0.8))
            .Sheet(Frond.Darker(0.1f), (-0.33, 0.3, 0.8), (0, -0.25, 1.7), (0.33, 0.3, 0.8));
    });

    public static readonly Mesh Columns = Mesh.Build(m => m
        .Shadow(3, 3).Cylinder(default, 0.55, 1.9, Basalt, 6).Cylinder((-0.85, 0, 0), 0.5, 1.2, Basalt.Lighter(0.08f), 6)
        .Cylinder((-0.1, 0, -0.85), 0.5, 0.7, Basalt.Lighter(0.14f), 6));

    public static readonly Mesh Vent = Mesh.Build(m => m
        .LightPool(default, 2.2, Ember).Frustum(default, 0.8, 0.4, 0.45, Basalt, 6).Glow().Disc((0, 0.46, 0), 0.3, Ember, 6));

    public static readonly Mesh Volcano = Mesh.Build(m =>
    {
        // The outline climbs to 6 and then turns inward and down to 5.5, which hollows the crater.
        // The lava at 5.75 has radius 1.8, wider than the wall there, so its rim is buried.
        m.Shadow(21, 21).Lathe(default, [(8.5, 0), (5, 2.4), (2.4, 6), (1.8, 6), (1.6, 5.5)], Color.Hex(0x8A5A58), 9);
        m.Glow().Disc((0, 5.75, 0), 1.8, Ember, 9).Bubbles((0, 5.75, 0), Lamplight, 5);
        foreach (var turn in (int[])[200, 240, 280])
        {
            // The remainder spreads the lower ends of the streams: 200, 240 and 280 give 2, 0 and
            // 1, so x is 0.8, 0 and 0.4.
            m.Turn(y: turn).Glow().Sheet(Ember, (-0.4, 6.03, 2.28), (0.4, 6.03, 2.28), (0.2, 2.46, 4.74), (-0.35, 2.46, 4.74))
                .Sheet(Red, (-0.35, 2.46, 4.74), (0.2, 2.46, 4.74), (turn % 3 * 0.4, 0.7, 7.2));
        }

        for (var puff = 0; puff < 3; puff++)
            m.Lump((puff * 0.9, 6.8 + puff * 1.1, 0), (1.2 + puff * 0.7, 0.9 + puff * 0.3, 1.2 + puff * 0.7), Color.Hex(0xCFC4CC), puff);
    });

    /// <summary>
    /// Volcano must be declared above, or Add would receive null. The light pool comes before Scale
    /// and keeps its size of 6, while the mountain's rim drops from 6 to 1.44.
    /// </summary>
    public static readonly Mesh SmallVolcano = Mesh.Build(m => m.LightPool(default, 6, Ember).Scale(0.24).Add(Volcano));

    public static readonly Mesh Parasol = Mesh.Build(m =>
    {
        // The towel is laid before the tilt and stays flat. Each quarter of the canopy is a red
        // and a linen sheet, and its last corner (1.2, 1.65, 0) is where the next quarter begins.
        m.Shadow(2.8, 2.8).Quad((0.5, 0.035, -0.5), 0.8, 1.6, Teal).Turn(z: -8).Cylinder(default, 0.04, 1.8, Linen, 4)
            .Ring(4).Sheet(Red, (0, 2.1, 0), (0, 1.65, 1.2), (0.85, 1.65, 0.85))
            .Sheet(Linen, (0, 2.1, 0), (0.85, 1.65, 0.85), (1.2, 1.65, 0));
    });

    public static readonly Mesh Torch = Mesh.Build(m => m
        .Shadow(0.7, 0.7).LightPool(default, 3, Ember.Lighter(0.3f)).Cylinder(default, 0.06, 1.3, Timber, 5)
        .Frustum((0, 1.2, 0), 0.07, 0.2, 0.3, Straw, 5).Fire((0, 1.48, 0), 0.5));
}
