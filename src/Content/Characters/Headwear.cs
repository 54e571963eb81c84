using Engine.Rendering;
using static Content.Models.Paints;

namespace Content.Characters;

/// <summary>What guests put on for a while, made for a head with a radius of 1.</summary>
internal static class Headwear
{
    public static readonly Mesh Nightcap = Mesh.Build(m => m
        .Cylinder(default, 1.1, 0.3, Snow)
        .Frustum((0, 0.3, 0), 1.05, 0.5, 0.75, Blue)
        .Spike((-0.1, 0.9, 0), (1.25, 1.2, 0.2), 0.46, Blue, sides: 5)
        .Ball((1.25, 1.2, 0.2), 0.27, Snow, sides: 5));

    public static readonly Mesh Bandage = Mesh.Build(m => m.Turn(z: 8)
        .Frustum(default, 1.14, 1.02, 0.5, Snow)
        .Patch((0, 0.25, 1.06), 0.5, 0.15, Teal).Patch((0, 0.25, 1.06), 0.15, 0.44, Teal)
        .Dome((0, 0.5, 0), (1.7, 0.55, 1.7), Water, sides: 6)
        .Cylinder((0, 1, 0), 0.2, 0.2, Snow, sides: 4));
}
