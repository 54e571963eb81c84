/*
 * Builds the furniture of kitchen and canteens, one mesh for each grade, when the class is first
 * used. Pieces with a worktop go on from the builder that Counter returns, where y = 0 is the top,
 * and the rest measure from the floor. Liquids, food and crockery are thin layers a few
 * thousandths above what they lie on, so a change in a height has to be carried through to them.
 */
using Engine.Rendering;
using static Content.Models.Paints;

namespace Content.Models;

/// <summary>What stands in the kitchen and the canteens.</summary>
public static class KitchenModels
{
    public static readonly Mesh[] Cauldron = Grade.Each((m, g) =>
    {
        m.Shadow(1.4, 1.4).LightPool(default, 1.3, Ember).Ring(5).Box((0, 0, 0.38), (0.24, 0.2, 0.18), g.IsDecent ? Brick : Stone);
        // Five stones stand 72 degrees apart; the turn by half of that, 36, puts the flames in the
        // gaps between them.
        m.Glow().Turn(y: 36).Ring(5).Cone((0, 0, 0.36), 0.13, 0.34, Ember, 4);
        // What is added through this variable grows with the pot, so stew, spoon and tentacle keep
        // fitting it. Stones and fire stay the same size.
        var pot = m.At(0, 0.16, 0).Scale(g.Pick(0.88, 1, 1.1));
        // The profile runs up the outside, over the lip and in to a radius of 0.33, which leaves
        // the mouth open. The stew is a disc of 0.34 just above it and closes the hole.
        pot.Lathe(default, [(0.22, 0), (0.44, 0.2), (0.37, 0.42), (0.43, 0.47), (0.33, 0.47)], g.Pick(Iron, Copper, Gold));
        pot.Glow().Disc((0, 0.475, 0), 0.34, Slime, 8).Bubbles((-0.1, 0.475, -0.05), Slime.Lighter(0.4f), 0.8);
        pot.Rod((0.1, 0.4, 0.1), (0.3, 0.85, 0.25), 0.025, Sawn, sides: 4);
        if (g.IsGrand)
            pot.Rod((-0.15, 0.45, 0.15), (-0.3, 0.85, 0.1), 0.07, Violet, 0, 5);
    });

    public static readonly Mesh[] Range = Grade.Each((m, g) =>
    {
        m.BoxShadow(1.1, 0.6).BevelBox(default, (1.2, 0.48, 0.7), g.Pick(Stone, Brick, Teal)).Box((0, 0.48, 0), (1.1, 0.04, 0.6), Iron);
        m.Panel((0, 0.08, -0.35), 0.6, 0.3, Ink).Glow().Row(3, (0.17, 0, 0)).Panel((0, 0.12, -0.36), 0.11, 0.2, Ember);
        // The grand pipe ends at 0.5 + 1.0 = 1.5, so that 0.1 of it sticks out of the hood, which
        // ends at 1.4.
        m.Cylinder((0.38, 0.5, 0.2), 0.1, g.Pick(0.6, 0.9, 1.0), g.Metal, 6);
        // The row is centred: a single pan stands at x = -0.15, two at -0.36 and 0.06, clear of
        // the pipe at 0.38.
        var pans = m.At(-0.15, 0.52, -0.05).Row(g.IsDecent ? 2 : 1, (0.42, 0, 0));
        pans.Cylinder(default, 0.18, 0.05, Ink).Disc((0, 0.055, 0), 0.12, Snow, 6).Disc((0.02, 0.06, 0), 0.05, Gold, 5);
        if (g.IsGrand)
            m.TaperedBox((0, 1.1, 0.1), (1.2, 0.3, 0.55), (0.6, 0.3), g.Metal);
    });

    public static readonly Mesh[] Sink = Grade.Each((m, g) =>
    {
        var top = m.Counter(1.3, 0.65, g, 0.48);
        top.Box((-0.22, 0, 0), (0.68, 0.06, 0.5), g.Pick(Stone, Snow, Gold)).Quad((-0.22, 0.065, 0), 0.56, 0.38, Water);
        top.Bubbles((-0.35, 0.065, -0.05), Snow).Cylinder((-0.22, 0, 0.27), 0.035, 0.35, g.Metal, 4)
            .Box((-0.22, 0.3, 0.18), (0.07, 0.06, 0.22), g.Metal);
        // The better the sink, the less is left to wash: four bowls at rank 0, two at rank 2. Each
        // stands 0.1 higher than the last, and odd ones are blue and shifted by 0.04, which makes
        // the pile crooked.
        for (var i = 0; i < 4 - g.Rank; i++)
            top.Frustum((0.38 + i % 2 * 0.04, i * 0.1, 0), 0.12, 0.19, 0.1, i % 2 == 0 ? Linen : Blue, 6);
    });

    /// <summary>
    /// Five jars at rank 2 take 4 x 0.24 + 0.2 = 1.16 of the 1.3 wide shelf; more, or wider ones,
    /// would soon stick out.
    /// </summary>
    public static readonly Mesh[] Pantry = Grade.Each((m, g) => m
        .Shelves(1.3, 0.42, g.Pick(2, 3, 3), g, (shelf, row) =>
            shelf.Assortment(3 + g.Rank, 0.24, row, (jar, color) => jar.Frustum(default, 0.1, 0.08, 0.22, color, 5)))
        .Sack((-0.45, 0, -0.3)));

    public static readonly Mesh[] ServingTable = Grade.Each((m, g) =>
    {
        var top = m.Counter(1.5, 0.65, g, 0.46, doors: 3);
        top.Tub((-0.35, 0, 0), 0.26, 0.24, g.Metal, Ember).Rod((-0.35, 0.15, 0), (-0.2, 0.48, 0.15), 0.025, Sawn, sides: 4);
        top.Frustum((0.15, 0, -0.05), 0.1, 0.15, 0.16, Linen, 6);
        if (g.IsDecent)
            top.Dome((0.52, 0, 0), (0.34, 0.2, 0.34), Color.Hex(0xDDA15E), 6);
        // Measured from the worktop: the posts are 0.8 high and carry the awning at 0.8.
        if (g.IsGrand)
            top.Awning((0, 0.8, 0.15), 1.6, 0.6, g.Cloth).Mirror().Box((0.7, 0, 0.27), (0.05, 0.8, 0.05), g.Metal);
    });

    public static readonly Mesh[] DiningTable = Grade.Each((m, g) =>
    {
        m.Shadow(2.3, 2.3).Frustum(default, 0.3, 0.18, 0.44, g.DarkWood, 6).Cylinder((0, 0.44, 0), 0.6, 0.08, g.PaleWood, 10);
        m.Ring(4).At(0, 0, 0.85).Stool(g);
        // The cloth reaches from 0.38 to 0.525 and is slightly wider than the table, so it covers
        // the top at 0.52 and hangs over the edge. The plates at 0.53 clear both.
        if (g.IsDecent)
            m.Frustum((0, 0.38, 0), 0.65, 0.61, 0.145, g.IsGrand ? Linen : Red, 10).Candle((0, 0.52, 0), g.IsGrand ? 0.3 : 0.14);
        // The same ring of four as for the stools, and also towards +Z, so that each plate lies
        // before a stool.
        m.Ring(4).Disc((0, 0.53, 0.39), 0.14, g.Pick(Sacking, Snow, Gold), 7);
    });

    public static readonly Mesh[] Candelabra = Grade.Each((m, g) =>
    {
        var height = g.Pick(0.8, 1.05, 1.25);
        m.Shadow(0.8, 0.8).LightPool(default, 2, Lamplight, 0.3).Candle((0, height, 0), 0.24);
        m.Lathe(default, [(0.24, 0), (0.05, 0.15), (0.04, height - 0.05), (0.12, height)], g.Metal, 6);
        // Arms and candles hang on the height of the pole: at 1.05 the arms rise from 0.65 to 0.9,
        // and the candles start at 0.89, sunk a little into the tips.
        m.Ring(g.Pick(2, 3, 5)).Rod((0, height - 0.4, 0), (0.3, height - 0.15, 0), 0.03, g.Metal, sides: 4).Candle((0.3, height - 0.16, 0));
    });
}
