/*
 * Builds the furniture of the staff rooms as arrays of three meshes, where the index equals
 * Grade.Rank: 0 humble, 1 decent, 2 grand. Grade.Each runs each lambda three times, every time
 * with a new builder, and the lambda asks the grade for colours, counts and ornament. IsDecent
 * also holds for grand, so the upgrades add up. Calls such as Table and Pegboard return a new
 * frame, and parts chained after them are placed from that top or face instead of the floor.
 */
using Engine.Rendering;
using static Content.Models.Paints;

namespace Content.Models;

/// <summary>What stands where gnomes live and work: dormitory, guard house, builders' hut and workshop.</summary>
public static class StaffModels
{
    /// <summary>
    /// Height of the upper bedding's frame above the lower one's. A sleeper lies at seat height,
    /// 0.3, within a frame, so the upper one lies at 0.75 + 0.3 = 1.05.
    /// </summary>
    public const double UpperBunk = 0.75;

    public static readonly Mesh[] Bed = Grade.Each((m, g) =>
    {
        m.BoxShadow(0.7, 1.2).Legs(0.8, 1.3, 0.34, g.DarkWood).Bedding(0.78, 1.28, g, g.Pick(g.Cloth, Blue, g.Cloth));
        // The headboard goes at +Z because Bedding lays its pillow at that end.
        if (g.IsDecent)
            m.Box((0, 0.2, 0.63), (0.7, 0.35, 0.05), g.Wood);
        if (g.IsGrand)
            m.Crest((0, 0.55, 0.63), 0.7, g.Metal);
    });

    public static readonly Mesh[] BroomRack = Grade.Each((m, g) =>
    {
        m.Pegboard(1, 0.8, g);
        // Starts again from m, not from the frame that Pegboard returns, so the brooms stand on
        // the floor and lean back against the board.
        m.At(0, 0, -0.2).Turn(x: 7).Assortment(g.Rank + 2, 0.24, 0, (broom, color) => broom
            .Frustum(default, 0.13, 0.04, 0.32, Straw, 5).Cylinder((0, 0.3, 0), 0.025, 0.8, g.IsDecent ? color : Sawn, 4));
        m.Tub((0.55, 0, -0.25), 0.16, 0.24, g.Metal, Water, 6);
    });

    public static readonly Mesh[] Kettle = Grade.Each((m, g) =>
    {
        m.Shadow(1, 1).LightPool(default, 1.5, Ember, 0.3).Cylinder((0.1, 0.5, 0.2), 0.07, g.Pick(0.6, 0.8, 1), g.Metal, 5);
        m.Lathe(default, [(0.22, 0), (0.33, 0.2), (0.33, 0.4), (0.28, 0.5), (0.34, 0.55)], g.Pick(Iron, Teal, Red));
        // Glow comes last because it lights what is chained after it: the fire's opening shines,
        // the teapot does not.
        m.Teapot((-0.05, 0.55, -0.08), g.Pick(Steel, Copper, Gold), 1.3).Glow().Panel((0, 0.22, -0.31), 0.2, 0.16, Ember);
    });

    public static readonly Mesh[] Bunk = Grade.Each((m, g) =>
    {
        m.BoxShadow(0.8, 1.3).Legs(0.86, 1.36, 1.25, g.DarkWood).Bedding(0.8, 1.3, g, Blue).At(0, UpperBunk, 0)
            .Bedding(0.8, 1.3, g, g.Cloth);
        // Row centres its copies, so the two bars lie at 0.55 - 0.125 = 0.425 and 0.675, between
        // the lower bedding and the upper.
        m.At(0, 0.55, -0.68).Row(2, (0, 0.25, 0)).Box(default, (0.7, 0.05, 0.04), g.IsDecent ? g.Metal : g.Wood);
        if (g.IsGrand)
            m.Crest((0, 1.15, 0.64), 0.8, g.Metal);
    });

    public static readonly Mesh[] ArmourRack = Grade.Each((m, g) =>
    {
        m.BoxShadow(1.2, 0.4).Box(default, (1.3, 0.08, 0.45), g.DarkWood);
        // One builder that repeats whatever is added to it: at x -0.31 and 0.31 from decent
        // upwards, at 0 alone when humble.
        var stands = m.Row(g.IsDecent ? 2 : 1, (0.62, 0, 0)).Cylinder(default, 0.04, 0.9, g.Wood, 4);
        stands.TaperedBox((0, 0.3, 0), (0.36, 0.42, 0.24), (0.5, 0.26), g.Pick(Sacking, Blue, g.Cloth))
            .Roundel((0, 0.55, -0.135), 0.08, g.Metal);
        stands.Lathe((0, 0.8, 0), [(0.22, 0), (0.16, 0.04), (0.15, 0.2), (0, 0.25)], g.IsGrand ? g.Metal : Steel, 6);
        if (g.IsGrand)
            stands.Cone((0, 1.02, 0), 0.07, 0.25, Red, 4);
    });

    public static readonly Mesh[] Dummy = Grade.Each((m, g) =>
    {
        m.Shadow(1, 1).Lathe(default, [(0.28, 0), (0.05, 0.1), (0.05, 0.4)], g.DarkWood, 5).Box((0, 0.66, 0), (0.9, 0.07, 0.07), g.Wood);
        m.Ellipsoid((0, 0.58, 0), (0.48, 0.56, 0.38), Straw, 6).Ball((0, 0.98, 0), 0.17, Sacking, 6);
        m.Roundel((0, 0.58, -0.18), 0.13, Red).Roundel((0, 0.58, -0.19), 0.06, Linen);
        if (g.IsDecent)
            m.Mirror().Rod((0.1, 1.08, 0), (0.24, 1.3, 0), 0.06, g.IsGrand ? g.Metal : Linen, 0, 4);
        // A rod only 0.06 long but 0.22 in radius makes a round shield near the end of the left
        // arm.
        if (g.IsGrand)
            m.Rod((-0.42, 0.66, -0.1), (-0.42, 0.66, -0.04), 0.22, g.Cloth, sides: 8);
    });

    public static readonly Mesh[] SawBench = Grade.Each((m, g) =>
    {
        var top = m.Table(1.5, 0.6, g, 0.45).Box((-0.15, 0, -0.05), (1.5, 0.06, 0.22), Sawn);
        // The blade's outline ends at x 0.25 + 0.2 = 0.45, where the handle, 0.52 - 0.075 = 0.445,
        // takes over.
        top.Cutout((0.25, 0.04, 0.1), 0.02, Steel, (-0.3, 0), (0.2, 0), (0.2, 0.22), (-0.3, 0.08))
            .Box((0.52, 0.08, 0.1), (0.15, 0.18, 0.05), Red);
        if (g.IsDecent)
            top.Box((-0.5, 0, 0.2), (0.36, 0.18, 0.18), g.Cloth);
        if (g.IsGrand)
            top.Cog((-0.15, 0.1, -0.05), 0.28, g.Metal);
    });

    /// <summary>
    /// Here the tools do hang from the frame that Pegboard returns, so their heights count from the
    /// middle of the board's face.
    /// </summary>
    public static readonly Mesh[] ToolRack = Grade.Each((m, g) =>
        m.Pegboard(1.2, 1.15, g).Assortment(g.Rank + 2, 0.27, 0, (tool, color) => tool
        .Box((0, -0.25, -0.02), (0.05, 0.45, 0.04), g.IsDecent ? color : Sawn)
        .Box((0, 0.12, -0.03), (0.2, 0.12, 0.08), g.IsGrand ? Gold : Steel)));

    public static readonly Mesh[] TimberPile = Grade.Each((m, g) =>
    {
        var rows = g.Rank + 2;
        m.BoxShadow(rows * 0.3, 1.1);
        // Each row has one log fewer and is centred, so its logs rest over the gaps below. Rank 0
        // gives 2 + 1 = 3 logs, rank 2 gives 4 + 3 + 2 + 1 = 10.
        for (var row = 0; row < rows; row++)
            m.Row(rows - row, (0.31, 0, 0)).Log((0, 0.15 + row * 0.26, 0), 0.17, 1.1);
    });

    public static readonly Mesh[] DraftingTable = Grade.Each((m, g) =>
    {
        // At and Turn come after the legs, so only the board and the drawing on it tilt towards
        // the front.
        var board = m.BoxShadow(1, 0.6).Legs(1, 0.55, 0.5, g.DarkWood).At(0, 0.55, 0).Turn(x: -24)
            .Box(default, (1.2, 0.05, 0.75), g.PaleWood);
        // The layers rise by 0.005 to keep them from flickering. The blue disc covers the middle
        // of the white one and leaves a ring 0.04 wide.
        board.Quad((0, 0.055, 0), 0.95, 0.58, Blue).Disc((-0.2, 0.06, 0), 0.17, Snow).Disc((-0.2, 0.065, 0), 0.13, Blue);
        board.Row(3, (0, 0, 0.13)).Quad((0.22, 0.06, 0), 0.32, 0.03, Snow);
        if (g.IsDecent)
            m.Cylinder((0.52, 0.6, 0.3), 0.025, 0.45, g.Metal, 4).Lantern((0.52, 1.02, 0.3), g.Metal);
        if (g.IsGrand)
            m.Cog((-0.35, 0.95, 0.34), 0.2, g.Metal);
    });

    public static readonly Mesh[] Workbench = Grade.Each((m, g) =>
    {
        var top = m.Table(1.5, 0.7, g, 0.48).Box((0.1, 0, 0.1), (0.45, 0.3, 0.32), g.Metal).Cog((-0.25, 0.22, -0.08), 0.22, Steel);
        if (g.IsDecent)
            top.Cog((0.15, 0.36, -0.1), 0.16, Gold).Bottle((-0.58, 0, 0.1), Slime);
        if (g.IsGrand)
            top.Cylinder((0.5, 0, 0.1), 0.06, 0.6, Copper, 5).Glow().Ball((0.5, 0.7, 0.1), 0.16, Spark, 6);
    });

    /// <summary>
    /// The row serves as the seed, so each shelf starts three colours further on. The fullest shelf
    /// spans 4 * 0.19 + 0.15 = 0.91, which fits between the sides of a case 1.1 wide.
    /// </summary>
    public static readonly Mesh[] Bookcase = Grade.Each((m, g) => m.Shelves(1.1, 0.38, g.Pick(2, 3, 3), g, (shelf, row) =>
        shelf.Assortment(g.Pick(3, 4, 5), 0.19, row, (book, color) => book.Box(default, (0.15, 0.22 + color.R * 0.1, 0.26), color))));
}
