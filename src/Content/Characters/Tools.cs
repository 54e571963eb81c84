/*
 * Builds small hand-held props as meshes, once, when the class is first initialised. Many start
 * from the common handle that Shaft adds around the grip, then put their working end above it.
 * Because they share this frame, a caller can place one with a position and a turn, as Thistlewick
 * does with the key at her belt.
 */
using Engine.Rendering;
using static Content.Models.Paints;

namespace Content.Characters;

/// <summary>What is held in one hand: the grip is at the origin and the business end points up.</summary>
internal static class Tools
{
    /// <summary>
    /// The bow is turned to face forwards and set back by half its thickness of 0.04, which centres
    /// it on the shaft.
    /// </summary>
    public static readonly Mesh Key = Mesh.Build(m => m
        .Shaft(0.4, Gold).Box((0.06, 0.32, 0), (0.1, 0.05, 0.04), Gold).Box((0.06, 0.23, 0), (0.1, 0.05, 0.04), Gold)
        .At(0, -0.13, -0.02).Turn(x: 90).Cylinder(default, 0.08, 0.04, Gold, sides: 6));

    public static readonly Mesh Hammer = Mesh.Build(m => m.Shaft(0.3, Timber).Box((0, 0.24, 0), (0.11, 0.12, 0.24), Iron));

    public static readonly Mesh Ladle =
        Mesh.Build(m => m.Shaft(0.32, Steel).At(0, 0.38, 0.03).Turn(x: -90).Dome(default, (0.2, 0.09, 0.2), Steel, sides: 6));

    public static readonly Mesh Broom = Mesh.Build(m => m
        .Rod((0, -0.2, 0), (0, 0.42, 0), 0.025, Timber, sides: 4).TaperedBox((0, 0.4, 0), (0.09, 0.24, 0.07), (0.25, 0.1), Straw));

    /// <summary>
    /// The needle starts at 0.3, just where the barrel ends (0.08 + 0.22).
    /// </summary>
    public static readonly Mesh Syringe = Mesh.Build(m => m
        .Shaft(0.1, Steel).Cylinder((0, 0.08, 0), 0.06, 0.22, Slime, sides: 5).Spike((0, 0.3, 0), (0, 0.5, 0), 0.025, Steel, sides: 3));

    /// <summary>
    /// Mirror comes last so that it doubles only the jaw, not the shaft or head.
    /// </summary>
    public static readonly Mesh Spanner = Mesh.Build(m => m
        .Shaft(0.26, Steel).Box((0, 0.24, 0), (0.2, 0.07, 0.05), Steel).Mirror().Box((0.07, 0.31, 0), (0.06, 0.1, 0.05), Steel));

    /// <summary>
    /// The dark boxes are 0.06 deep against the reel's 0.05, so they show on both faces.
    /// </summary>
    public static readonly Mesh FilmReel = Mesh.Build(m => m.At(0, 0.17, 0).Turn(x: 90)
        .Cylinder((0, -0.025, 0), 0.17, 0.05, Steel).Ring(4).Box((0.085, -0.03, 0), (0.06, 0.06, 0.06), Ink));

    public static readonly Mesh Truncheon = Mesh.Build(m => m.Frustum((0, -0.08, 0), 0.028, 0.065, 0.48, Bark, sides: 5));

    /// <summary>
    /// The horn ends at 0.3; the disc lies 0.003 above it to avoid sharing its plane, and is
    /// narrower, which leaves a golden rim.
    /// </summary>
    public static readonly Mesh Megaphone = Mesh.Build(m => m
        .Frustum((0, 0.02, 0), 0.035, 0.14, 0.28, Gold, sides: 7).Disc((0, 0.303, 0), 0.11, Ink, sides: 7));

    public static readonly Mesh Posy = Mesh.Build(m => m
        .Frustum((0, -0.06, 0), 0.02, 0.09, 0.22, Leaf, sides: 4).Ring(3).Ball((0.06, 0.2, 0), 0.07, Gold, sides: 4));

    public static readonly Mesh Spoon = Mesh.Build(m => m.Shaft(0.14, Steel).Ellipsoid((0, 0.18, 0), (0.1, 0.13, 0.04), Steel, sides: 4));

    public static readonly Mesh Sponge = Mesh.Build(m => m.Scale(1.4)
        .Box((0, 0, 0), (0.17, 0.1, 0.13), Gold).Ball((0.04, 0.15, 0), 0.08, Snow, sides: 5)
        .Ball((-0.07, 0.2, 0.04), 0.055, Snow, sides: 4));

    public static readonly Mesh Drumstick = Mesh.Build(m => m.Shaft(0.24, Sawn).Ball((0, 0.26, 0), 0.06, Red, sides: 4));

    /// <summary>
    /// Length counts from the grip, with 0.08 more below it: a length of 0.4 makes a rod of 0.48.
    /// </summary>
    private static MeshBuilder Shaft(this MeshBuilder m, double length, Color color) =>
        m.Rod((0, -0.08, 0), (0, length, 0), 0.028, color, sides: 4);
}
