/*
 * Builds the fixed decoration of rooms and yards as meshes, once, when the class is first used;
 * Rug alone is a method, since its colour comes from the caller. Each mesh is one chain of builder
 * calls, in which At, Turn, Scale, Row, Ring and Mirror act on the shapes after them and not on
 * those before, so the order within a chain matters. A new statement that starts from m starts
 * without them. FlowerTable and Trough also add meshes from ForestModels, which must be ready by
 * then.
 */
using Engine.Rendering;
using static Content.Models.Paints;

namespace Content.Models;

/// <summary>What a room comes with, so that it looks lived in before anything is bought for it.</summary>
public static class DecorModels
{
    /// <summary>
    /// The height of the lowest layer of what lies flat on the floor. Further layers go 0.002
    /// higher each, up to 0.006 in HallCarpet, because surfaces in the same plane would flicker
    /// through each other.
    /// </summary>
    private const double RugLevel = 0.026;

    /// <summary>
    /// Red is 0.2 narrower than gold but just as long, so a gold edge of 0.1 shows along the sides
    /// and none at the ends.
    /// </summary>
    public static readonly Mesh Runner = Mesh.Build(m => m
        .Quad((0, RugLevel, 0), 1.4, 3.8, Gold).Quad((0, RugLevel + 0.002, 0), 1.2, 3.8, Red)
        .Row(4, (0, 0, 0.9)).Turn(y: 45).Quad((0, RugLevel + 0.004, 0), 0.3, 0.3, Gold));

    public static readonly Mesh HallCarpet = Mesh.Build(m =>
    {
        var pile = Color.Hex(0x5E8F88);
        // Three sheets make a border without cutting a hole: 0.15 of pile shows outside the straw,
        // and (6.1 - 5.9) / 2 = 0.1 of straw shows round the upper pile.
        m.Quad((0, RugLevel, 0), 6.4, 6.2, pile).Quad((0, RugLevel + 0.002, 0), 6.1, 5.9, Straw)
            .Quad((0, RugLevel + 0.004, 0), 5.9, 5.7, pile);
        // One row inside the other repeats the diamond 5 x 5 = 25 times.
        m.Row(5, (1.15, 0, 0)).Row(5, (0, 0, 1.1)).Turn(y: 45).Quad((0, RugLevel + 0.006, 0), 0.35, 0.35, pile.Lighter(0.15f));
    });

    /// <summary>
    /// The strings stop at x = 0.3 and go on at 2.2, which leaves a stretch of 1.9 without flags.
    /// </summary>
    public static readonly Mesh HallBunting = Mesh.Build(m =>
        m.Bunting((-4.7, 1.45, 0), (0.3, 1.45, 0), 0.15).Bunting((2.2, 1.45, 0), (4.7, 1.45, 0), 0.15));

    /// <summary>
    /// The fronds start at 0.3, below the rim of the 0.34 high pot, so that no gap shows. One
    /// stands upright; the five after Ring lean out by 32 degrees.
    /// </summary>
    public static readonly Mesh Fern = Mesh.Build(m => m
        .Shadow(0.9, 0.9).Frustum(default, 0.16, 0.24, 0.34, Brick, 6).At(0, 0.3, 0)
        .Lathe(default, [(0.02, 0), (0.12, 0.35), (0, 0.7)], Leaf, 4)
        .Ring(5).Turn(x: 32).Lathe(default, [(0.02, 0), (0.11, 0.3), (0, 0.6)], Leaf.Darker(0.1f), 4));

    /// <summary>
    /// The front is at -Z. The face lies on the head's front at -0.42 / 2 = -0.21 and the hands
    /// 0.01 before it; the dark panel and the pendulum do the same on the narrower case, at -0.17
    /// and -0.18.
    /// </summary>
    public static readonly Mesh Clock = Mesh.Build(m => m
        .BoxShadow(0.45, 0.35).Box(default, (0.44, 1.1, 0.34), Bark).Box((0, 1.1, 0), (0.56, 0.5, 0.42), Timber)
        .Roof((0, 1.6, 0), (0.66, 0.2, 0.5), Bark)
        .Roundel((0, 1.35, -0.21), 0.2, Linen, 10).Panel((0, 1.35, -0.22), 0.03, 0.16, Ink).Panel((0.05, 1.335, -0.22), 0.12, 0.03, Ink)
        .Panel((0, 0.25, -0.17), 0.24, 0.7, Ink).Roundel((0, 0.42, -0.18), 0.08, Gold));

    /// <summary>
    /// The vase ends at 0.76 and the flowers start at 0.7, inside it. Scale comes after At, so it
    /// changes their size but not their place.
    /// </summary>
    public static readonly Mesh FlowerTable = Mesh.Build(m => m
        .Shadow(1.2, 1.2).Lathe(default, [(0.25, 0), (0.07, 0.1), (0.07, 0.42), (0.42, 0.44), (0.42, 0.5)], Bark)
        .Lathe((0, 0.5, 0), [(0.08, 0), (0.15, 0.12), (0.08, 0.26)], Blue, 6).At(0, 0.7, 0).Scale(0.8, 1.1, 0.8)
        .Add(ForestModels.Foxgloves));

    /// <summary>The only coat on it is a sleeping bat.</summary>
    public static readonly Mesh CoatStand = Mesh.Build(m => m
        .Shadow(0.8, 0.8).Lathe(default, [(0.22, 0), (0.04, 0.1), (0.04, 1.3)], Bark, 5).Box((0, 1.2, 0), (0.05, 0.05, 0.7), Bark)
        .Cone((0, 1.3, 0), 0.2, 0.35, Violet, 6).Lathe((0, 0.72, -0.26), [(0.07, 0), (0.14, 0.2), (0.02, 0.5)], Plum, 5)
        .Mirror().Rod((0.05, 0.76, -0.26), (0.09, 0.6, -0.26), 0.04, Plum, 0, 3));

    /// <summary>
    /// The wheel is a short, thick rod in the middle. Mirror comes after it, as only the shafts and
    /// legs need a second side.
    /// </summary>
    public static readonly Mesh Wheelbarrow = Mesh.Build(m => m
        .Shadow(1, 1.5).TaperedBox((0, 0.2, 0), (0.4, 0.26, 0.55), (0.62, 0.85), Red).Dome((0, 0.46, 0), (0.5, 0.2, 0.7), Sawn, 6)
        .Rod((-0.04, 0.17, -0.45), (0.04, 0.17, -0.45), 0.18, Iron, sides: 8).Mirror()
        .Rod((0.18, 0.2, -0.3), (0.26, 0.45, 0.75), 0.03, Bark, sides: 4)
        .Box((0.2, 0, 0.25), (0.05, 0.25, 0.05), Bark));

    public static readonly Mesh FuseBox = Mesh.Build(m => m
        .BoxShadow(0.6, 0.3).BevelBox(default, (0.65, 1, 0.35), Gold)
        .Cutout((0, 0.3, -0.18), 0.02, Ink, (-0.08, 0), (0.16, 0.32), (0.03, 0.32), (0.1, 0.56), (-0.16, 0.22), (-0.02, 0.22)));

    /// <summary>
    /// All three strips lie at one height and overlap where they meet, which does not show as long
    /// as they share a colour.
    /// </summary>
    public static readonly Mesh Cables = Mesh.Build(m => m
        .Quad((0.2, RugLevel, 0.3), 0.09, 2.8, Copper).Quad((-0.5, RugLevel, 0.4), 1.4, 0.09, Copper)
        .Quad((1.1, RugLevel, -1.05), 1.9, 0.09, Copper));

    /// <summary>
    /// The trough is solid: the water is a sheet 0.005 above its top, small enough to leave a rim
    /// of about 0.08.
    /// </summary>
    public static readonly Mesh Trough = Mesh.Build(m => m
        .BoxShadow(1.2, 0.45).TaperedBox(default, (1.1, 0.32, 0.4), (1.3, 0.55), Timber).Quad((0, 0.325, 0), 1.14, 0.4, Water)
        .At(0.2, 0.32, 0).Turn(y: 70).Scale(0.6).Add(ForestModels.Duck));

    public static readonly Mesh Hearth = Mesh.Build(m => m
        .LightPool((0, 0, -0.6), 2, Ember).Box(default, (1.6, 0.95, 0.5), Stone).Box((0, 0.95, 0), (1.8, 0.1, 0.62), Bark)
        .TaperedBox((0, 1.05, 0.1), (1.2, 1.3, 0.5), (0.7, 0.5), Stone).Panel((0, 0, -0.25), 1, 0.7, Ink).Fire((0, 0, -0.3), 0.55));

    public static readonly Mesh PictureScreen = Mesh.Build(m =>
    {
        m.Box((0, 0.35, 0), (3.8, 1.85, 0.1), Ink).Box((0, 2.05, -0.05), (4.5, 0.25, 0.3), Red);
        m.Mirror().TaperedBox((2, 0, -0.05), (0.35, 2.05, 0.25), (0.6, 0.25), Red);
        // Picture and moon are added under Glow, and the variable keeps that state for the
        // silhouette below. Each layer is 0.01 nearer to the viewer than the last.
        var picture = m.Glow().Panel((0, 0.45, -0.05), 3.5, 1.6, Color.Hex(0xE4ECF7)).Roundel((0.9, 1.55, -0.06), 0.3, Lamplight, 12);
        // The points give only the right half of the outline, starting and ending at x = 0, where
        // the mirrored half joins it.
        picture.At(-0.4, 1.05, -0.07).Mirror()
            .Cutout(default, 0.01, Plum, (0, 0), (0.25, 0.15), (0.45, 0.05), (0.85, 0.5), (0.15, 0.35), (0.12, 0.55), (0, 0.42));
    });

    /// <summary>Eight metres of flags between two poles, from south to north.</summary>
    public static readonly Mesh YardBunting = Mesh.Build(m => m
        .Bunting((-0.1, 1.9, -3.9), (-0.1, 1.9, 3.9), 0.5).MirrorZ().Cylinder((-0.1, 0, 3.9), 0.06, 2, Bark, 5));

    /// <summary>
    /// Scale stretches the round discs to ovals, the largest reaching 0.85 x 1.35 = 1.15 along X
    /// and 0.81 along Z. Its Y stays 1 to keep the layers apart. Each call builds a mesh anew, so
    /// keep the result if it is needed again.
    /// </summary>
    public static Mesh Rug(Color color) => Mesh.Build(m => m.Scale(1.35, 1, 0.95)
        .Disc((0, RugLevel, 0), 0.85, color.Lighter(0.1f)).Disc((0, RugLevel + 0.002, 0), 0.66, Linen)
        .Disc((0, RugLevel + 0.004, 0), 0.56, color.Lighter(0.3f)));
}
