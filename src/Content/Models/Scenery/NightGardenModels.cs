/*
 * Holds the garden's plants and ornaments as meshes made once at class initialisation. Some
 * recolour the shapes in ForestModels, and the rest are drawn step by step with a MeshBuilder,
 * where a call such as Glow or Turn affects what comes after it in the chain.
 */
using Engine.Rendering;
using static Content.Models.Paints;

namespace Content.Models;

/// <summary>What grows and glimmers in the Midnight Garden.</summary>
public static class NightGardenModels
{
    /// <summary>
    /// Static fields are set from top to bottom, so this must stay above the meshes that use it, or
    /// they would read an unset colour.
    /// </summary>
    private static readonly Color Yew = Color.Hex(0x2F7570);

    public static readonly Mesh Blossom = Hung(ForestModels.Broadleaf(Color.Hex(0xE58FC0), seed: 5));
    public static readonly Mesh Wisteria = Hung(ForestModels.Broadleaf(Color.Hex(0x9479DB), seed: 7));
    public static readonly Mesh Roses = ForestModels.Shrub(Yew, Snow);
    public static readonly Mesh Grass = ForestModels.Tuft(Color.Hex(0x58A095));
    public static readonly Mesh Moonflowers = Mesh.Build(m => m.Glow().Add(ForestModels.Flowers(Spark)));
    public static readonly Mesh Cypress = Mesh.Build(m =>
        m.Shadow(2, 2).Lathe(default, [(0.3, 0), (0.7, 0.9), (0.5, 2.2), (0, 3.6)], Yew, 6));

    public static readonly Mesh Glowcaps = Mesh.Build(m => m
        .LightPool(default, 2.2, Spark, 0.3).Toadstool(default, 1.2, Color.Hex(0x5FD4E8), glows: true)
        .Toadstool((0.55, 0, -0.45), 0.6, Color.Hex(0xC58CFF), glows: true));

    /// <summary>
    /// The parts overlap so that no gap shows: the lower ball begins at 0.8 - 0.45 = 0.35, inside
    /// the 0.4 high pot, and the upper one at 1.12, below the lower one's top at 1.25.
    /// </summary>
    public static readonly Mesh Topiary = Mesh.Build(m => m
        .Shadow(1.3, 1.3).TaperedBox(default, (0.45, 0.4, 0.45), (0.6, 0.6), Stone).Ball((0, 0.8, 0), 0.45, Yew, 6)
        .Ball((0, 1.4, 0), 0.28, Yew, 6));

    public static readonly Mesh MoonFountain = Mesh.Build(m =>
    {
        m.Shadow(3.4, 3.4).LightPool(default, 3.5, Spark).Tub(default, 1.25, 0.35, Stone, Water, 10)
            .Tub((0, 0.8, 0), 0.55, 0.2, Stone, Water);
        // Turn and Glow follow the column, so they touch just the moon, whose outline starts
        // slightly below the column's top at 1.4.
        m.Cylinder(default, 0.16, 1.4, Stone, 6).Turn(y: 45).Glow().Cutout(
            (0, 1.35, 0), 0.12, Lamplight, (0, 0), (0.42, 0.15), (0.55, 0.55), (0.35, 0.95), (-0.05, 1.05), (0.2, 0.72), (0.15, 0.36),
                (-0.4, 0.25));
    });

    public static readonly Mesh PaperLantern = Mesh.Build(m => m
        .Shadow(0.7, 0.7).LightPool((0.3, 0, 0), 3, Color.Hex(0xFFB58A)).Cylinder(default, 0.05, 1.9, Plum, 4)
        .Box((0.2, 1.8, 0), (0.55, 0.05, 0.05), Plum).Glow().Ball((0.4, 1.55, 0), 0.25, Color.Hex(0xFFB36B)));

    /// <summary>
    /// The tree goes in before Glow, so it keeps its ordinary look and the three lamps alone shine.
    /// </summary>
    private static Mesh Hung(Mesh tree) => Mesh.Build(m => m.Add(tree).Glow().Ring(3).Ball((1.1, 1.15, 0.2), 0.14, Lamplight, 4));
}
