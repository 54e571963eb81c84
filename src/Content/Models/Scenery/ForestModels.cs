/*
 * Builds trees, plants, a duck and a pumpkin patch as single meshes, made once and shared. Public
 * methods hold the shapes that come in several colours, and the fields call them with fixed
 * paints; other callers can pass their own, such as a snow cap for a conifer. Shapes use few
 * sides, and Ring or Row repeats one stem, flower or pumpkin instead of listing each.
 */
using Engine.Rendering;
using static Content.Models.Paints;

namespace Content.Models;

/// <summary>What grows round Mossy Hollow. Trees come by the hundred, so they are kept light.</summary>
public static class ForestModels
{
    public static readonly Mesh Fir = Conifer(Color.Hex(0x3F8358));
    public static readonly Mesh PaleFir = Conifer(Color.Hex(0x58995A));
    public static readonly Mesh Oak = Broadleaf(Color.Hex(0x6DB04E), seed: 1);
    public static readonly Mesh Maple = Broadleaf(Color.Hex(0xE9A23F), seed: 2);
    public static readonly Mesh Bush = Shrub(Color.Hex(0x569E52), Red);
    public static readonly Mesh Rock = Boulder(Stone, Color.Hex(0x86B45E));
    public static readonly Mesh Daisies = Flowers(Snow);
    public static readonly Mesh Buttercups = Flowers(Gold);
    public static readonly Mesh Foxgloves = Flowers(Pink);
    public static readonly Mesh Grass = Tuft(Color.Hex(0x66A052));

    public static readonly Mesh Toadstools = Mesh.Build(m =>
        m.Shadow(1.6, 1.6).Toadstool(default, 1.1, Red).Toadstool((0.5, 0, -0.45), 0.55, Red));

    public static readonly Mesh Stump = Mesh.Build(m => m
        .Shadow(1.3, 1.3).Lathe(default, [(0.48, 0), (0.33, 0.15), (0.3, 0.42)], Bark, 6).Disc((0, 0.425, 0), 0.25, Sawn, 6));

    /// <summary>
    /// Turning after Ring tips each of the three reeds outwards from the middle, and the brown head
    /// follows its stem.
    /// </summary>
    public static readonly Mesh Reeds = Mesh.Build(m => m.Ring(3).Turn(z: 10)
        .Cone((-0.1, 0, 0), 0.05, 0.9, Leaf, 3).Cylinder((-0.1, 0.6, 0), 0.055, 0.22, Bark, 4));

    public static readonly Mesh Lily = Mesh.Build(m => m
        .Disc((0, 0.05, 0), 0.34, Leaf, 7).Disc((0.5, 0.05, 0.3), 0.22, Leaf, 6).Frustum((0, 0.05, 0), 0.06, 0.16, 0.13, Pink, 5));

    public static readonly Mesh Duck = Mesh.Build(m => m
        .Dome(default, (0.42, 0.26, 0.6), Snow, 6).Ball((0, 0.36, -0.2), 0.13, Snow, 6)
        .Rod((0, 0.34, -0.28), (0, 0.32, -0.46), 0.06, Ember, 0.02, 4));

    public static readonly Mesh PumpkinPatch = Mesh.Build(m =>
    {
        m.Row(3, (0, 0, 0.85)).TaperedBox(default, (3, 0.1, 0.75), (2.8, 0.5), Soil);
        // The two rows multiply to six pumpkins, on the outer beds at z -0.85 and 0.85. The 0.15
        // in the second step shifts one bed against the other so that they do not line up.
        m.Row(3, (0.95, 0, 0)).Row(2, (0.15, 0, 1.7)).Ellipsoid((0, 0.28, 0), (0.6, 0.44, 0.6), Ember, 6)
            .Cone((0, 0.46, 0), 0.06, 0.2, Leaf, 3);
        // Five plants fill the middle bed, which the pumpkins leave free.
        m.Row(5, (0.55, 0, 0)).Dome((0, 0.1, 0), (0.42, 0.28, 0.42), Slime, 5);
    });

    public static Mesh Conifer(Color needles, Color? cap = null) => Mesh.Build(m =>
    {
        m.Shadow(3.2, 3.2).Cylinder(default, 0.2, 0.7, Bark, 4);
        for (var tier = 0; tier < 3; tier++)
        {
            // The tiers start at 0.55, 1.35 and 2.15 with radii 1.2, 0.92 and 0.64. Each is 1.5
            // high, so it overlaps the next and hides its foot; the tree ends at 2.15 + 1.5 =
            // 3.65.
            var (foot, radius) = (0.55 + tier * 0.8, 1.2 - tier * 0.28);
            // A further 25 degrees per tier keeps the corners of the six-sided cones from lining
            // up.
            var boughs = m.Turn(y: tier * 25).Cone((0, foot, 0), radius, 1.5, needles.Lighter(tier * 0.06f), 6);
            // At 0.42 up, the bough has narrowed to 1 - 0.42 / 1.5 = 0.72 of its radius. The snow
            // starts at 0.77 and ends 0.04 higher, so it lies just outside. Without a cap nothing
            // is added.
            if (cap is { } snow)
                boughs.Cone((0, foot + 0.42, 0), radius * 0.77, 1.12, snow, 6);
        }
    });

    /// <summary>
    /// The side lump takes seed + 1, so that it does not repeat the main crown's seed.
    /// </summary>
    public static Mesh Broadleaf(Color leaves, int seed) => Mesh.Build(m => m
        .Shadow(3.4, 3.4).Frustum(default, 0.3, 0.16, 1.3, Bark, 5)
        .Lump((0, 1.1, 0), (2.4, 2, 2.4), leaves, seed, 6).Lump((-0.7, 0.9, -0.5), (1.3, 1.1, 1.3), leaves.Lighter(0.1f), seed + 1, 5));

    public static Mesh Shrub(Color leaves, Color berries) => Mesh.Build(m => m
        .Shadow(1.6, 1.6).Lump(default, (1.1, 0.75, 1.1), leaves, 3, 6).Ring(3).Cone((0.3, 0.55, 0.18), 0.1, 0.14, berries, 4));

    public static Mesh Boulder(Color stone, Color cap) => Mesh.Build(m => m
        .Shadow(1.9, 1.7).Lump(default, (1.3, 0.8, 1.05), stone, 4, 5).Dome((0, 0.62, 0), (1.05, 0.3, 0.9), cap, 5)
        .Dome((0.6, 0, -0.5), (0.5, 0.3, 0.45), stone, 4));

    public static Mesh Tuft(Color color) => Mesh.Build(m => m.Ring(3).Turn(z: 22).Cone((-0.05, 0, 0), 0.07, 0.36, color, 3));

    /// <summary>
    /// Ring comes before At, so the offset flower is repeated round the centre. The other way
    /// round, all three would share one stem.
    /// </summary>
    public static Mesh Flowers(Color petals) => Mesh.Build(m => m.Ring(3).At(0.22, 0, 0.1)
        .Cone(default, 0.06, 0.28, Leaf, 3).Disc((0, 0.27, 0), 0.12, petals, 5).Disc((0, 0.28, 0), 0.045, Ember, 3));
}
