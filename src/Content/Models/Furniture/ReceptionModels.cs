/*
 * Builds the furniture of lobby and parlour, one mesh for each grade, when the class is first
 * used. Counter and Pegboard return a builder set on the piece, and what lies or hangs there is
 * added through it. A higher rank mostly shows as more of the same, such as keys, coins, cups or
 * blooms, counted by loops and rows that use the rank or a pick.
 */
using Engine.Rendering;
using static Content.Models.Paints;

namespace Content.Models;

/// <summary>What stands in the lobby and the visiting parlour.</summary>
public static class ReceptionModels
{
    public static readonly Mesh[] Desk = Grade.Each((m, g) =>
    {
        var top = m.Counter(1.5, 0.6, g, 0.48, doors: 3);
        top.Box((-0.1, 0, 0), (0.46, 0.03, 0.32), Red);
        // Two pages 0.19 wide, their middles 0.11 to either side, leave 0.03 of the red cover
        // showing as the spine.
        top.At(-0.1, 0.035, 0).Mirror().Quad((0.11, 0, 0), 0.19, 0.27, Linen);
        top.Dome((0.45, 0, -0.1), (0.2, 0.13, 0.2), Gold, 6).Cylinder((0.45, 0.12, -0.1), 0.02, 0.05, Ink, 4);
        // Heights below zero lead down from the worktop: the cloth hangs on the front of the desk,
        // with the disc 0.01 before it.
        if (g.IsGrand)
            top.Lantern((-0.56, 0, 0.05), g.Metal).Panel((0, -0.4, -0.31), 0.4, 0.4, g.Cloth).Roundel((0, -0.2, -0.32), 0.1, g.Metal);
        else if (g.IsDecent)
            top.Candle((-0.56, 0, 0.05));
    });

    public static readonly Mesh[] Sofa = Grade.Each((m, g) =>
    {
        m.Upholstery(1.7, g, g.Cloth);
        // Better sofas get two leaning cushions; the plain one has a patch and a spring that has
        // come through the seat.
        if (g.IsDecent)
            m.Mirror().At(0.5, 0.3, 0.1).Turn(x: 20).BevelBox(default, (0.32, 0.3, 0.12), Straw);
        else
            m.Quad((0.35, 0.305, -0.1), 0.25, 0.22, Sacking).Cone((-0.35, 0.3, -0.05), 0.05, 0.18, Steel, 4);
    });

    public static readonly Mesh[] KeyRack = Grade.Each((m, g) =>
    {
        var rows = g.IsDecent ? 2 : 1;
        // A row of rows, which repeats the whole key below: 1 x 3, 2 x 4 or 2 x 5 times.
        var keys = m.Pegboard(1.3, g.Pick(1.05, 1.25, 1.35), g).Row(rows, (0, 0.36, 0)).Row(g.Pick(3, 4, 5), (0.24, 0, 0));
        keys.Roundel((0, 0.07, 0), 0.07, Gold, 6).Panel((0, -0.16, 0), 0.04, 0.2, Gold).Panel((0.04, -0.15, 0), 0.06, 0.05, Gold);
    });

    public static readonly Mesh[] Strongbox = Grade.Each((m, g) =>
    {
        var height = g.Pick(0.5, 0.75, 0.95);
        var body = g.Pick(g.Wood, Color.Hex(0x4F7A70), Plum);
        m.BoxShadow(0.7, 0.6).BevelBox(default, (0.8, height, 0.66), body, 0.07)
            .Panel((0, 0.1, -0.33), 0.58, height - 0.2, body.Darker(0.25f));
        m.Cog((0, height / 2, -0.36), g.Pick(0.1, 0.15, 0.2), g.IsDecent ? Gold : Steel);
        // Two piles of coins for each rank, none at rank 0. The remainder of i picks the side and
        // the whole-number division i / 2 the line, so four piles form a square. Each is 0.05
        // higher than the last, from 0.06 to 0.21.
        for (var i = 0; i < g.Rank * 2; i++)
            m.Cylinder((i % 2 * 0.24 - 0.12, height, i / 2 * 0.22 - 0.1), 0.09, 0.06 + i * 0.05, Gold, 6);
    });

    public static readonly Mesh[] TeaTable = Grade.Each((m, g) =>
    {
        m.Shadow(1.4, 1.2).Lathe(default, [(0.25, 0), (0.07, 0.1), (0.07, 0.45)], g.DarkWood, 6);
        // With or without a cloth the top ends at 0.52 (0.38 + 0.14 or 0.45 + 0.07), where the
        // teapot and cups stand.
        m.Frustum((0, g.IsDecent ? 0.38 : 0.45, 0), 0.47, 0.45, g.IsDecent ? 0.14 : 0.07, g.Pick(g.PaleWood, Linen, Pink), 10);
        m.Teapot((0, 0.52, 0.08), g.Pick(Steel, Blue, Gold)).Mirror().Cylinder((0.27, 0.52, -0.08), 0.05, 0.07, Snow, 5);
        m.Mirror().At(0.85, 0, 0).Turn(y: 90).Bench(0.55, g);
    });

    public static readonly Mesh[] TeaUrn = Grade.Each((m, g) =>
    {
        var top = m.Counter(1.2, 0.55, g);
        // At comes before Scale, so the urn and its tap grow together from the spot where they
        // stand.
        top.At(-0.22, 0, 0).Scale(g.Pick(0.8, 1, 1.25)).Box((0, 0.14, -0.22), (0.05, 0.05, 0.12), Ink)
            .Lathe(default, [(0.14, 0), (0.08, 0.07), (0.22, 0.22), (0.2, 0.45), (0.05, 0.55), (0.05, 0.63)], g.Metal);
        top.At(0.32, 0, -0.05).Assortment(g.Rank + 1, 0.16, 1, (cup, color) => cup.Cylinder(default, 0.06, 0.1, color, 5));
    });

    public static readonly Mesh[] FlowerStand = Grade.Each((m, g) =>
    {
        m.Shadow(0.9, 0.9).Lathe(default, [(0.16, 0), (0.3, 0.28), (0.18, 0.48), (0.24, 0.55)], g.Pick(Brick, Blue, Gold));
        for (var i = 0; i <= g.Rank; i++)
        {
            // The first stem is upright; the next lean by 1 x 64 - 96 = -32 and 2 x 64 - 96 = 32
            // degrees. The variable keeps the lean, so the head sits on the end of its stem.
            var stem = m.At(0, 0.5, 0).Turn(z: i == 0 ? 0 : i * 64 - 96).Cylinder(default, 0.03, 0.5, Leaf, 4);
            // Tips the head forward, then doubles one jaw into two and opens each by 62 degrees.
            // The last shift comes after that turn, so the jaws swing about their back edge like a
            // hinge and not about their middle.
            var jaws = stem.At(0, 0.58 - 0.06 * i, 0).Turn(x: -90).MirrorZ().Turn(x: 62).At(0, 0, -0.16);
            // The half turn leads to the flat inner side of the jaw, where the red lining and two
            // teeth are added; with MirrorZ that makes four teeth to a head.
            jaws.Dome(default, (0.34, 0.14, 0.36), Slime, 6).Turn(x: 180).Disc((0, 0.004, 0), 0.15, Red, 6)
                .Mirror().Cone((0.07, 0, 0.11), 0.035, 0.09, Snow, 3);
        }
    });
}
