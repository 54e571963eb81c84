/*
 * Builds three pieces of litter once and lists them in All. The list must stay below the meshes,
 * because static initialisers run in textual order and it would otherwise hold nulls.
 */
using Engine.Rendering;
using static Content.Models.Paints;

namespace Content.Models;

/// <summary>What guests leave lying about.</summary>
public static class GarbageModels
{
    public static readonly Mesh Puddle = Mesh.Build(m => m
        .Disc((0, 0.045, 0), 0.32, Slime, 7).Disc((0.28, 0.045, 0.18), 0.17, Slime, 6)
        .Bubbles((-0.06, 0.045, 0), Slime.Darker(0.15f), 0.8));

    public static readonly Mesh Bones = Mesh.Build(m =>
    {
        m.Disc((0, 0.045, 0), 0.3, Soil, 7);
        // Two crossed bones, at 20 and 95 degrees. Mirror puts a knuckle at both ends, x -0.23 and
        // 0.23.
        foreach (var turn in (int[])[20, 95])
            m.Turn(y: turn).Box((0, 0.05, 0), (0.44, 0.07, 0.07), Linen).Mirror().Box((0.23, 0.045, 0), (0.09, 0.1, 0.16), Linen);
    });

    public static readonly Mesh Heap = Mesh.Build(m => m
        .Shadow(1, 1).Lump(default, (0.62, 0.3, 0.55), Color.Hex(0x77704A)).Toadstool((0.1, 0.2, 0), 0.25, Violet)
        .Turn(z: 50).Bottle((0, 0.22, -0.14), Teal));

    public static IReadOnlyList<Mesh> All { get; } = [Puddle, Bones, Heap];
}
