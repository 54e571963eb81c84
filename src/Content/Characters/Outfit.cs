using Engine.Rendering;
using Game.Data.Skins;
using static Content.Models.Paints;

namespace Content.Characters;

/// <summary>The clothes of a gnome, and the gnome inside them.</summary>
/// <param name="Hat">Stands on the origin, and fits at a radius of 0.2.</param>
/// <param name="Trim">Drawn over the coat, about the middle of the chest.</param>
internal sealed record Outfit(Color Coat, Action<MeshBuilder> Hat, Action<MeshBuilder>? Trim = null)
{
    private static readonly Color Skin = Color.Hex(0xFFCFA6);

    /// <summary>Worn in place of the coat's own sleeves.</summary>
    public Color? Sleeves { get; init; }

    /// <summary>A gnome with neither hat nor sleeves: those come with <see cref="SkinParts"/>.</summary>
    public Figure Undressed(string name, Color beard, Mesh? tool) => new(name)
    {
        Torso = DrawTorso,
        Head = m =>
        {
            m.Ellipsoid((0, 0.62, 0), (0.44, 0.4, 0.4), Skin, sides: 7).Ball((0, 0.585, 0.215), 0.062, Color.Hex(0xF58E7E), sides: 5);
            m.At(0, 0.56, 0.07).Turn(x: -24).Lathe(default, [(0, -0.25), (0.16, -0.09), (0.17, 0)], beard, sides: 6);
            m.Dome((0, 0.56, -0.06), (0.44, 0.24, 0.34), beard, sides: 5).Mirror()
                .Spike((0.17, 0.62, 0), (0.31, 0.68, -0.02), 0.055, Skin, sides: 3);
        },
        Eyes = new((0.088, 0.665, 0.185), 0.05) { PupilSize = 0.66 },
        Arm = (m, length) => m.Hand(Skin, length),
        Leg = m => m.Leg(Iron, Bark, 0.09, 0.2),
        Tool = tool,
        Neck = (0, 0.46, 0),
        Shoulder = (0.19, 0.42, 0),
        ArmLength = 0.19,
        Girth = 0.72,
    };

    public Figure Dressed(string name, Color beard, Mesh? tool)
    {
        var gnome = Undressed(name, beard, tool);
        return gnome with { Head = gnome.Head + DrawHat, Arm = gnome.Arm + DrawSleeve };
    }

    /// <summary>What puts this outfit on an undressed gnome.</summary>
    public (Mesh Torso, SkinElementData[] Elements) SkinParts(Figure gnome)
    {
        var sleeve = Attachment.Of(Mesh.Build(m => DrawSleeve(m, gnome.ArmLength)));
        return (Figure.OnBody(DrawTorso),
        [
            new(BodyPart.Head, "Hat", Attachment.Of(gnome.OnHead(DrawHat))),
            new(BodyPart.LArm, "Sleeve", sleeve) { LocalRotate = -Figure.ArmSplay * Vector3.UnitZ },
            new(BodyPart.RArm, "Sleeve", sleeve) { LocalRotate = Figure.ArmSplay * Vector3.UnitZ },
        ]);
    }

    private void DrawTorso(MeshBuilder m)
    {
        m.Lathe((0, 0.13, 0), [(0.22, 0), (0.22, 0.2), (0.15, 0.35)], Coat);
        Trim?.Invoke(m.At(0, 0.25, 0.207));
    }

    // Pushed back, or the camera would see nothing of the face.
    private void DrawHat(MeshBuilder m) => Hat(m.At(0, 0.715, -0.025).Turn(x: -15));

    private void DrawSleeve(MeshBuilder m, double length) => m.Sleeve(Sleeves ?? Coat, length - 0.02, 0.062);
}
