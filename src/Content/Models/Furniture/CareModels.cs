/*
 * Builds each piece of care furniture as an array of meshes, one for each grade, when the class is
 * first used. Grade.Each runs the lambda with a builder m and a grade g: Pick chooses a size or
 * colour, while IsDecent and IsGrand add or swap parts. Shelves and Assortment call back with a
 * builder already moved into place, so the shapes inside those lambdas are drawn round their own
 * origin.
 */
using Engine.Rendering;
using static Content.Models.Paints;

namespace Content.Models;

/// <summary>What stands in the infirmary, the laundry and the cooling-off cell.</summary>
public static class CareModels
{
    public static readonly Mesh[] Cot = Grade.Each((m, g) =>
    {
        // A copy of the grade with other wood for the frame and bedding; g itself is unchanged and
        // still supplies metal and cloth below.
        var frame = g with { Wood = g.Pick(g.Wood, Snow, Gold) };
        m.BoxShadow(0.9, 1.5).Legs(0.95, 1.55, 0.42, frame.Wood).Bedding(0.95, 1.55, frame, Color.Hex(0xA5DCCB));
        // The ring turns one strip to four sides and so makes a cross, just above the blanket.
        // Each strip reaches 0.02 past the middle, so no hole is left there.
        m.Box((0, 0.2, 0.76), (0.9, 0.5, 0.06), frame.Wood).At(0, 0.326, -0.3).Ring(4).Quad((0, 0, 0.08), 0.11, 0.2, Leaf);
        if (g.IsDecent)
            m.Cylinder((0.48, 0, 0.76), 0.025, 1.3, g.Metal, 4).Glow().Bottle((0.4, 1, 0.72), Slime);
        if (g.IsGrand)
            m.Crest((0, 0.7, 0.76), 0.8, g.Cloth).Lantern((-0.45, 0.7, 0.76), g.Metal);
    });

    /// <summary>
    /// Only the middle grade is painted white. The outer lambda runs for each shelf and the inner
    /// one for each bottle on it; passing on the row makes the shelves differ.
    /// </summary>
    public static readonly Mesh[] MedicineCabinet = Grade.Each((m, g) => m
        .Shelves(1, 0.4, g.Pick(2, 3, 3), g with { Wood = g.Pick(g.Wood, Snow, g.Wood) }, (shelf, row) =>
            shelf.Glow().Assortment(g.Pick(3, 4, 4), 0.22, row + 1, (bottle, color) => bottle.Bottle(default, color))));

    public static readonly Mesh[] HerbPlanter = Grade.Each((m, g) =>
    {
        m.BoxShadow(1.2, 0.4).TaperedBox(default, (1.1, 0.3, 0.38), (1.3, 0.5), g.Pick(g.Wood, Brick, Gold))
            .Quad((0, 0.305, 0), 1.18, 0.38, Soil);
        m.At(0, 0.3, 0).Assortment(3, 0.38, 0, (herb, color) =>
        {
            var height = g.Pick(0.25, 0.4, 0.55);
            // The bush is widest halfway up: at height 0.4 its radius is 0.2 at 0.2, and it closes
            // to a point at 0.4, where the flower sits.
            herb.Lathe(default, [(0.05, 0), (0.2, height * 0.5), (0, height)], Leaf, 5);
            if (g.IsDecent)
                herb.Ball((0, height, 0), 0.08, color, 4);
        });
    });

    public static readonly Mesh[] WashTub = Grade.Each((m, g) =>
    {
        m.Shadow(1.5, 1.5).Tub(default, 0.5, 0.45, g.Pick(g.Wood, Copper, Teal), Water, 10).Bubbles((-0.15, 0.38, -0.12), Snow, 1.3);
        // The plain tub gets a washboard and ends here; all that follows is the mangle of the
        // better grades.
        if (!g.IsDecent)
        {
            m.At(0.1, 0.3, 0.2).Turn(x: 25).Box(default, (0.36, 0.5, 0.04), Sawn).Panel((0, 0.15, -0.02), 0.26, 0.28, Steel);
            return;
        }

        m.Mirror().Box((0.36, 0, 0.38), (0.08, 0.95, 0.12), g.Metal);
        // The rollers' middles are 0.16 apart and their radius is 0.075, so a slit of 0.01 stays
        // open at 0.75. The pink cloth below reaches up to 0.76, into that slit.
        m.At(0, 0.75, 0.38).Row(2, (0, 0.16, 0)).Rod((-0.34, 0, 0), (0.34, 0, 0), 0.075, Sawn);
        m.Panel((0, 0.42, 0.29), 0.4, 0.34, Pink);
        if (g.IsGrand)
            m.At(-0.45, 0.8, 0.38).Turn(y: 90).Cog(default, 0.24, g.Metal);
    });

    public static readonly Mesh[] TowelShelf = Grade.Each((m, g) => m.Shelves(1.2, 0.42, g.Pick(2, 3, 3), g, (shelf, row) =>
        shelf.Assortment(g.Pick(2, 3, 3), 0.37, row, (pile, color) => pile.Box(default, (0.3, 0.22, 0.3), color.Lighter(0.5f)))));

    public static readonly Mesh[] WashingLine = Grade.Each((m, g) =>
    {
        m.Shadow(2.4, 0.7, 0.2).Box((0, 1.2, 0), (2, 0.02, 0.02), Linen).Mirror()
            .Box((1, 0, 0), (0.09, 1.32, 0.09), g.IsGrand ? g.Metal : g.Wood);
        // The outline hangs down from the line at y = 0 as a pair of trousers, 0.4 wide at the
        // hem; a spacing of 0.45 keeps neighbours apart.
        m.At(0, 1.2, 0).Assortment(g.Pick(2, 3, 4), 0.45, 2, (peg, color) => peg.Cutout(
            default, 0.02, color.Lighter(0.35f), (-0.16, 0), (0.16, 0), (0.2, -0.52), (0.04, -0.52), (0, -0.22), (-0.04, -0.52),
                (-0.2, -0.52)));
    });

    public static readonly Mesh[] CellBench = Grade.Each((m, g) => m.Bench(1.4, g).Ball((0.5, 0.12, -0.38), 0.12, Iron, 6));

    /// <summary>
    /// The rows are centred, so their middle rises by 0.2 with each rank to keep the lowest on the
    /// floor: at rank 2 it is 0.4, and the three rows start at 0, 0.4 and 0.8. The steps equal the
    /// size of a pad, so the pads meet, and the turn by -90 makes their tops face the room.
    /// </summary>
    public static readonly Mesh[] Padding = Grade.Each((m, g) => m
        .BoxShadow(1.8, 0.2).At(0, g.Rank * 0.2, 0).Row(g.Rank + 1, (0, 0.4, 0)).Row(3, (0.6, 0, 0)).At(0, 0.2, 0.1).Turn(x: -90)
        .TaperedBox(default, (0.6, 0.2, 0.4), (0.42, 0.24), g.Pick(Sacking, Color.Hex(0xA5DCCB), Pink)));

    public static readonly Mesh[] CalmingPicture = Grade.Each((m, g) =>
    {
        m.Shadow(1, 0.8).Rod((0, 0, 0.3), (0, 1.1, 0.08), 0.03, g.DarkWood, sides: 4)
            .Mirror().Rod((0.3, 0, -0.12), (0.05, 1.2, 0.1), 0.03, g.DarkWood, sides: 4);
        // The variable keeps the tilt and the scale, so the painted layers added to it below stay
        // flat on the board in each grade.
        var canvas = m.At(0, 0.45, -0.1).Turn(x: 10).Scale(g.Pick(0.8, 1, 1.2))
            .Box(default, (0.8, 0.62, 0.05), g.IsDecent ? g.Metal : g.Wood);
        canvas.Panel((0, 0.06, -0.025), 0.68, 0.5, Water).Panel((0, 0.06, -0.03), 0.68, 0.2, Leaf)
            .Roundel((0.16, 0.42, -0.03), 0.08, Linen);
    });
}
