/*
 * Builds the furniture of guest rooms and bathrooms, one mesh for each grade, when the class is
 * first used. Heights that several parts depend on are picked once into a local, so that caps,
 * shades and crests still meet what carries them when the grade changes. Counter and Table return
 * a builder with its origin on their top, while m keeps measuring from the floor. Fronts face -Z,
 * and details there lie a little before the surface behind them.
 */
using Engine.Rendering;
using static Content.Models.Paints;

namespace Content.Models;

/// <summary>What stands in guest rooms and their bathrooms. A lodge has dozens of each, so they are kept light.</summary>
public static class GuestRoomModels
{
    public static readonly Mesh[] Bed = Grade.Each((m, g) =>
    {
        m.BoxShadow(0.9, 1.5).Bedding(0.95, 1.55, g, g.Cloth);
        // The post heights are kept because the grand bed sets its spikes on them, at 1.15 and
        // 0.55.
        var (head, foot) = (g.Pick(0.5, 0.75, 1.15), g.Pick(0.3, 0.42, 0.55));
        m.Mirror().Box((0.46, 0, 0.76), (0.1, head, 0.1), g.DarkWood).Box((0.46, 0, -0.76), (0.1, foot, 0.1), g.DarkWood);
        m.Box((0, 0.2, 0.77), (0.85, g.Pick(0.22, 0.42, 0.7), 0.06), g.Wood);
        // The crest has to start where the headboard ends: 0.2 + 0.42 = 0.62 for a decent bed and
        // 0.2 + 0.7 = 0.9 for a grand one. Change these together with the heights picked above.
        // The plain bed has a patch on its blanket instead.
        if (!g.IsDecent)
            m.Quad((0.16, 0.325, -0.4), 0.24, 0.24, Sacking);
        else
            m.Crest((0, g.IsGrand ? 0.9 : 0.62, 0.77), 0.85, g.IsGrand ? g.Metal : g.Wood).Quad((0, 0.325, -0.5), 0.85, 0.1, Straw);
        if (g.IsGrand)
            m.Mirror().Cone((0.46, head, 0.76), 0.1, 0.2, g.Metal, 4).Cone((0.46, foot, -0.76), 0.1, 0.16, g.Metal, 4);
    });

    public static readonly Mesh[] Armchair = Grade.Each((m, g) =>
    {
        m.Upholstery(0.9, g, g.Pick(Color.Hex(0xC29A62), Color.Hex(0xE59A3C), Violet));
        if (g.IsDecent)
            m.Cylinder((0, 0, -0.52), 0.17, 0.17, g.Cloth, 6);
    });

    public static readonly Mesh[] Wardrobe = Grade.Each((m, g) =>
    {
        // Sets the dark gap between the doors, the eyes and whatever is on top. At 1.25 the gap
        // runs from 0.08 to 1.11 and the eyes look out at about 0.83.
        var height = g.Pick(0.95, 1.25, 1.4);
        // The rank is capped in a copy, so the grand wardrobe gets the body of the grade below,
        // while g still decides its crest.
        m.Counter(0.95, 0.55, g with { Rank = Math.Min(g.Rank, 1) }, height);
        // Even a monster's wardrobe has a monster in it.
        m.Panel((0, 0.08, -0.235), 0.13, height - 0.22, Ink).Glow().Mirror().Panel((0.035, height * 0.66, -0.245), 0.04, 0.06, Lamplight);
        if (g.IsGrand)
            m.Crest((0, height, -0.2), 0.9, g.Metal);
        else if (g.IsDecent)
            m.Box((0.1, height, 0), (0.5, 0.18, 0.34), g.Cloth);
    });

    public static readonly Mesh[] GlowLamp = Grade.Each((m, g) =>
    {
        var height = g.Pick(0.6, 0.85, 1.05);
        m.Shadow(0.6, 0.6).LightPool(default, 1.5, Lamplight, 0.3).Lathe(default, [(0.18, 0), (0.04, 0.12), (0.04, height)], g.Metal, 5);
        var glow = Color.Hex(0xE4F98A);
        // The ball's middle is 0.12 above the pole and its radius is 0.16, so it swallows the tip
        // and leaves no gap.
        m.Glow().Ball((0, height + 0.12, 0), 0.16, glow, 6);
        if (g.IsDecent)
            m.Cone((0, height + 0.17, 0), 0.3, 0.22, g.Cloth, 6);
        // The side arms start at a fixed 0.6, which lies well on the grand pole of 1.05.
        if (g.IsGrand)
            m.Mirror().Rod((0, 0.6, 0), (0.26, 0.78, 0), 0.025, g.Metal, sides: 3).Glow().Ball((0.26, 0.84, 0), 0.09, glow, 4);
    });

    public static readonly Mesh[] Bathtub = Grade.Each((m, g) =>
    {
        m.Shadow(1.4, 1.9).Legs(0.6, 0.95, 0.14, g.Metal, 0.12);
        // Scale turns the round tub into an oval, 0.52 x 1.5 = 0.78 from middle to end. It holds
        // for this chain only: foam, tap and duck are placed in plain measures and have to fit
        // that oval.
        m.Scale(1, 1, 1.5).Tub((0, 0.1, 0), 0.52, 0.36, g.Pick(g.Wood, Snow, Gold), g.Pick(Color.Hex(0x8FC7B0), Water, Pink), 10);
        m.Bubbles((-0.18, 0.41, -0.38), Snow);
        if (g.IsDecent)
            m.Cylinder((0, 0.4, 0.72), 0.04, 0.32, g.Metal, 4).Box((0, 0.68, 0.63), (0.08, 0.07, 0.26), g.Metal);
        if (g.IsGrand)
            m.Dome((0.2, 0.41, -0.42), (0.2, 0.12, 0.24), Lamplight, 5).Ball((0.2, 0.56, -0.49), 0.06, Lamplight, 4);
    });

    public static readonly Mesh[] Shower = Grade.Each((m, g) =>
    {
        m.Box(default, (0.95, 0.06, 0.95), g.Pick(g.PaleWood, Snow, Linen)).Disc((0, 0.065, 0), 0.36, Water, 8);
        m.Box((0, 0, 0.44), (0.09, 2.1, 0.09), g.IsDecent ? g.Metal : g.DarkWood).Box((0, 2.03, 0.2), (0.07, 0.07, 0.5), g.Metal);
        if (g.IsDecent)
            m.Frustum((0, 1.8, 0), 0.25, 0.06, 0.22, g.Metal).Box((0.45, 0.06, 0), (0.05, 1, 0.9), g.Cloth);
        else
            m.Tub((0, 1.73, 0), 0.2, 0.28, g.Wood, Water, 6);
        if (g.IsGrand)
            m.Box((0, 0.06, 0.46), (0.9, 1, 0.04), g.Cloth).Crest((0, 1.06, 0.46), 0.9, g.Metal);
        // Added for each grade, after the branches: three jets from 1.2 to 1.75, which end near
        // the metal head at 1.8 or in the wooden tub at 1.73.
        m.Ring(3).Cylinder((0.12, 1.2, 0), 0.018, 0.55, Water, 3);
    });

    public static readonly Mesh[] Washbasin = Grade.Each((m, g) =>
    {
        // Both branches give a builder whose y = 0 is the top at 0.45, so basin and mirror need no
        // case of their own.
        var top = (g.IsDecent ? m.Counter(0.9, 0.55, g, 0.45) : m.Table(0.8, 0.5, g, 0.45));
        top.Tub((0, 0, -0.02), 0.24, 0.12, g.Pick(Steel, Snow, Gold), Water).Box((0, 0, 0.24), (0.07, 0.3, 0.05), g.DarkWood);
        // A rod only 0.06 long makes the round frame. The glass lies on its front and is 0.06 to
        // 0.08 smaller in radius, which leaves a rim; the slanting crack is 0.01 before the glass.
        top.Rod((0, 0.56, 0.21), (0, 0.56, 0.27), g.Pick(0.26, 0.32, 0.38), g.IsDecent ? g.Metal : g.Wood, sides: 8);
        top.Roundel((0, 0.56, 0.21), g.Pick(0.2, 0.25, 0.3), Color.Hex(0xD5F0F7)).At(0, 0.56, 0.2).Turn(z: 35)
            .Panel(default, 0.02, 0.19, Iron);
    });
}
