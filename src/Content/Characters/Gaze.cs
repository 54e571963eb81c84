using Content.Models;
using Engine.Rendering;

namespace Content.Characters;

/// <summary>A pair of eyes, or one if it is in the middle. They look a little upwards, at the camera, and shine at night.</summary>
/// <param name="At">The right one.</param>
internal sealed record Gaze(Xyz At, double Radius)
{
    public Color White { get; init; } = Color.White;
    public Color Pupil { get; init; } = Paints.Ink;

    /// <summary>The height for a width of 1.</summary>
    public double Stretch { get; init; } = 1.1;

    /// <summary>The pupil's share of the width.</summary>
    public double PupilSize { get; init; } = 0.56;

    /// <summary>Above 0 the brows frown, below it they fret.</summary>
    public (Color Color, double Degrees)? Brows { get; init; }

    public void DrawOpen(MeshBuilder m) => Socket(m).Glow()
        .Lathe(default, [(0, -1.2), (1, 0)], White)
        .Disc((At.X == 0 ? 0 : -0.14, 0.04, 0.08), PupilSize, Pupil, sides: 8)
        .Disc((-0.28, 0.08, -0.2), 0.2, Color.White, sides: 4);

    /// <summary>What stays on the face when the eyes are gone: closed lids, and the brows.</summary>
    public void DrawShut(MeshBuilder m)
    {
        Socket(m).Mirror().Turn(y: 18).Quad((0.36, -0.04, 0.2), 0.85, 0.26, Paints.Ink);
        if (Brows is var (color, degrees))
            Socket(m).At(0.05, 0, -1).Turn(y: degrees).Box((0, -0.7, 0), (2.2, 0.85, 0.5), color);
    }

    /// <summary>A frame of one radius a unit, whose Y is the line of sight and whose Z runs down the face.</summary>
    private MeshBuilder Socket(MeshBuilder m) =>
        (At.X == 0 ? m.At(At) : m.Mirror().At(At).Turn(y: 16)).Turn(x: 78).Scale(Radius, Radius, Radius * Stretch);
}
