/*
 * Holds the snow scenery as meshes made once at class initialisation. Plants and rocks are
 * ForestModels shapes in cold colours, while the larger pieces are drawn here. The snowmonster and
 * the igloo both face -Z.
 */
using Engine.Rendering;
using static Content.Models.Paints;

namespace Content.Models;

/// <summary>What stands in the snow round Frostfang Peak.</summary>
public static class SnowModels
{
    /// <summary>
    /// Slate and Ice must stay above the meshes, because static fields are set in the order they
    /// are written.
    /// </summary>
    private static readonly Color Slate = Color.Hex(0x8792AD);
    private static readonly Color Ice = Color.Hex(0xA8E0F5);

    public static readonly Mesh Fir = ForestModels.Conifer(Color.Hex(0x35706B), Snow);
    public static readonly Mesh Larch = ForestModels.Conifer(Color.Hex(0x4F8FA0), Snow);
    public static readonly Mesh Winterberries = ForestModels.Flowers(Red);
    public static readonly Mesh Snowballs = Mesh.Build(m => m.Dome(default, (0.5, 0.2, 0.45), Snow, 5));
    public static readonly Mesh Rock = ForestModels.Boulder(Slate, Snow);
    public static readonly Mesh Holly = ForestModels.Shrub(Color.Hex(0x3C7A62), Red);
    public static readonly Mesh Twigs = ForestModels.Tuft(Color.Hex(0xB9A58C));
    public static readonly Mesh Drift = Mesh.Build(m => m.Dome(default, (1.8, 0.35, 1.2), Snow, 7));

    public static readonly Mesh Crystals = Mesh.Build(m =>
    {
        (double, double)[] shard = [(0.14, 0), (0.24, 1), (0, 1.45)];
        m.Shadow(1.6, 1.6).LightPool(default, 1.8, Spark, 0.3).Lathe(default, shard, Ice, 5);
        // The small shards reuse the tall one's outline, whose pairs are radius and height. Scaled
        // by 0.6, the height of 1.45 becomes 0.87, and the tilt leans them away from the middle.
        m.Ring(3).At(0.15, 0, 0).Turn(z: -32).Scale(0.6).Lathe(default, shard, Ice.Lighter(0.3f), 5);
    });

    /// <summary>One of the fangs that the peak is named after.</summary>
    public static readonly Mesh Crag = Mesh.Build(m => m
        .Shadow(6.5, 6.5).Frustum(default, 2.5, 1.2, 3, Slate, 5).Cone((0, 3, 0), 1.26, 2.6, Snow, 5)
        .At(-1.6, 0, -1).Turn(y: 30).Frustum(default, 1.4, 0.7, 1.5, Slate.Darker(0.1f), 5).Cone((0, 1.5, 0), 0.75, 1.3, Snow, 5));

    public static readonly Mesh Snowmonster = Mesh.Build(m =>
    {
        // The body reaches up to 1.05 and the head down to 0.83, so the scarf at 0.98 hides where
        // they meet.
        m.Shadow(1.7, 1.7).Ball((0, 0.45, 0), 0.6, Snow).Ball((0, 1.25, 0), 0.42, Snow).Torus((0, 0.98, 0), 0.33, 0.09, Red, 8, 4);
        m.Roundel((0, 1.38, -0.39), 0.1, Ink).Rod((0, 1.2, -0.35), (0, 1.18, -0.72), 0.07, Ember, 0, 4);
        // Mirror comes after the face, which lies on the centre line, so one horn and one arm
        // written for +X serve both sides.
        m.Mirror().Rod((0.2, 1.52, 0), (0.42, 1.9, 0), 0.09, Ice, 0, 4).Rod((0.45, 0.7, 0), (1, 1.1, 0), 0.035, Bark, sides: 4);
    });

    /// <summary>
    /// The tunnel starts at z -1, inside the dome's edge at -1.5, so the two join without a gap.
    /// Glow comes last and lights just the doorway.
    /// </summary>
    public static readonly Mesh Igloo = Mesh.Build(m => m
        .Shadow(4, 4).LightPool((0, 0, -2), 1.6, Lamplight).Dome(default, (3, 1.6, 3), Ice.Lighter(0.55f), 10)
        .Rod((0, 0.2, -1), (0, 0.2, -1.9), 0.7, Ice.Lighter(0.4f), sides: 8).Glow().Roundel((0, 0.2, -1.9), 0.48, Lamplight));
}
