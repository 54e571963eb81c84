/*
 * Pairs the shop's bonuses with the meshes that stand for them, built once as the class is
 * initialised. Each piece is modelled as if it stood on the ground at the origin, and OnPlinth
 * puts a stone block beneath it.
 */
using Engine.Rendering;
using Game.Data.Bonuses;
using static Content.Models.Paints;

namespace Content.Models;

/// <summary>What each of the shop's lasting bonuses leaves standing by the road.</summary>
public static class Keepsakes
{
    private const double PlinthHeight = 0.35;

    public static IReadOnlyList<(Bonus Bonus, Mesh Model)> All { get; } =
    [
        (Perks.NightPorter, OnPlinth(m => m.Cylinder((0, 0, 0), 0.05, 0.45, Iron).At(0, 0.45, 0).Scale(1.6).Lantern((0, 0, 0), Iron))),
        (Perks.Accountant, OnPlinth(m => m
            .BevelBox((0, 0, 0), (0.5, 0.55, 0.45), Iron).Ball((0, 0.3, -0.23), 0.09, Gold).Box((0, 0.55, 0), (0.36, 0.09, 0.28), Leaf))),
        (Perks.GoodReviews, OnPlinth(m => m
            .Lathe((0, 0, 0), [(0.18, 0), (0.05, 0.1), (0.05, 0.3), (0.22, 0.45), (0.27, 0.75)], Gold)
            .Mirror().At(0.28, 0.56, 0).Turn(x: 90).Torus((0, 0, 0), 0.1, 0.03, Gold, sides: 8))),
        (Perks.Inheritance, OnPlinth(m => m
            .Dome((0, 0, 0), (0.55, 0.32, 0.36), Steel).Ball((0, 0.48, 0), 0.21, Steel).Ball((0, 0.45, -0.21), 0.07, Steel)
            .Mirror().Rod((0.12, 0.6, 0), (0.25, 0.85, 0), 0.06, Steel, endRadius: 0))),
        (Perks.PeaceAndQuiet, OnPlinth(m => m.Teapot((0, 0, 0), Teal, size: 2.2))),
    ];

    /// <summary>
    /// The block is laid before At raises the origin by PlinthHeight, so the piece starts at the
    /// block's top. One constant gives both the block's height and the lift, so changing it keeps
    /// the piece seated.
    /// </summary>
    private static Mesh OnPlinth(Action<MeshBuilder> piece) =>
        Mesh.Build(m => m.BoxShadow(0.7, 0.7).BevelBox((0, 0, 0), (0.7, PlinthHeight, 0.7), Stone).At(0, PlinthHeight, 0).With(piece));
}
