/*
 * Builds a toad out of simple solids and offers her as a scene template with two looping clips and
 * as four portrait sprites. A Mood holds what differs between them, and Draw turns it into shapes:
 * body and arms in the body's frame, then the head in a tilted frame of its own, within which the
 * eyes and mouth are placed. The static fields start in the order they are written, so the colours
 * must stay above the moods and meshes that read them.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using static Content.Models.Paints;

namespace Content.Characters;

/// <summary>Mrs Thistlewick, the toad who keeps the house, in each of her moods.</summary>
public static class Thistlewick
{
    private const int Sides = 14;

    private static readonly Color Skin = Color.Hex(0x8DBE55);
    /// <summary>
    /// Reads Skin, so it must stay below it; 0.3 takes the skin three tenths of the way to Ember.
    /// </summary>
    private static readonly Color Flushed = Color.Lerp(Skin, Ember, 0.3f);
    private static readonly Color Throat = Color.Hex(0xE6E9A4);
    private static readonly Color Dress = Color.Hex(0x7A5AAE);

    private static readonly Mood Welcoming = new(Skin, Tilt: 6, Lid: 0.2, Brow: -6, Corners: 0.06, Gape: 0.07)
    {
        LeftHand = (-0.12, 0.36, 0.5),
        RightHand = (0.58, 0.74, 0.2),
    };

    /// <summary>
    /// Drawn at once while the class is initialised, so the colours and Welcoming must already be
    /// set; above them it would read default colours and a null mood.
    /// </summary>
    private static readonly Mesh Standing = Mesh.Build(m => Draw(m.Shadow(1.4, 1.4), Welcoming));

    /// <summary>She herself, as she stands by the door of each lodge.</summary>
    public static readonly Template Body = new(() => new SceneObject(nameof(Body)).With(new MeshRenderer { Mesh = Standing, Indoor = 1 }));

    /// <summary>
    /// The clips find their target by the name that Body gives its object, so both must keep using
    /// nameof(Body). Starting and ending on 1 lets the loop close without a jump.
    /// </summary>
    public static readonly AnimationClip Waiting = AnimationClip.Loop("Waiting", 3).Scale(nameof(Body), Axis.Y, 1, 1.04f, 1);

    public static readonly AnimationClip Beckoning =
        AnimationClip.Loop("Beckoning", 1.1f).Move(nameof(Body), Axis.Y, 0, 0.16f, 0, 0).Turn(nameof(Body), Axis.Z, -5, 5, -5);

    public static readonly Sprite Smile = Portrait("smile", Welcoming);

    /// <summary>
    /// With a Gape of 0 both lips fall on the same curve, so only the line of the mouth shows.
    /// </summary>
    public static readonly Sprite Angry = Portrait("angry", new(Flushed, Tilt: 0, Lid: 0.42, Brow: 24, Corners: -0.06, Gape: 0)
    {
        LeftHand = (-0.42, 0.28, 0.22),
        RightHand = (0.42, 0.28, 0.22),
    });

    public static readonly Sprite Think = Portrait("think", new(Skin, Tilt: -9, Lid: 0.25, Brow: -12, Corners: -0.012, Gape: 0)
    {
        Look = new(0.04f, 0.03f),
        LeftHand = (0.1, 0.36, 0.5),
        RightHand = (0.16, 0.57, 0.46),
    });

    /// <summary>
    /// A Lid of 0 leaves the lid out altogether, and the small MouthWidth with a large Gape makes a
    /// mouth deeper than it is wide to either side.
    /// </summary>
    public static readonly Sprite Wonder = Portrait("wonder", new(Skin, Tilt: 0, Lid: 0, Brow: -20, Corners: -0.03, Gape: 0.14)
    {
        MouthWidth = 0.09,
        LeftHand = (-0.56, 0.72, 0.22),
        RightHand = (0.56, 0.72, 0.22),
    });

    /// <summary>
    /// The mesh is drawn inside a function handed to the sprite, not here, and unlike Standing it
    /// has no shadow.
    /// </summary>
    private static MeshSprite Portrait(string name, Mood mood) =>
        new($"thistlewick_{name}", () => Mesh.Build(m => Draw(m, mood))) { Yaw = 188, Pitch = 6 };

    private static void Draw(MeshBuilder m, Mood mood)
    {
        // The key points up from its grip, so a turn of 170 degrees hangs it almost upside down.
        m.Lathe(default, [(0.44, 0.03), (0.46, 0.18), (0.4, 0.42), (0.28, 0.66)], Dress, Sides)
            .Frustum((0, 0.46, 0), 0.43, 0.28, 0.2, Pink, Sides)
            .Cutout((0, 0.06, 0.45), 0.03, Linen, (-0.16, 0), (-0.23, 0.08), (-0.16, 0.34), (0.16, 0.34), (0.23, 0.08), (0.16, 0))
            .Patch((0, 0.18, 0.468), 0.16, 0.11, Sawn)
            .Ball((0, 0.53, 0.39), 0.05, Gold)
            .At(-0.3, 0.26, 0.38).Turn(z: 170).Scale(0.5).Add(Tools.Key);
        // The feet are mirrored from one dome, but the arms are drawn singly because a mood places
        // each hand on its own.
        m.Mirror().Dome((0.2, 0, 0.36), (0.28, 0.08, 0.34), mood.Skin);
        DrawArm(m, -1, mood.LeftHand, mood.Skin);
        DrawArm(m, 1, mood.RightHand, mood.Skin);
        DrawHead(m.At(0, 0.82, 0.04).Turn(z: mood.Tilt), mood);
    }

    private static void DrawArm(MeshBuilder m, int side, Xyz hand, Color skin)
    {
        // The elbow depends on the side alone, so only the forearm moves between moods. The balls
        // are slightly thicker than the rods (0.095 against 0.09) and so cover the joints.
        Xyz elbow = (side * 0.53, 0.44, 0.16);
        m.Rod((side * 0.3, 0.55, 0.05), elbow, 0.09, Dress).Ball(elbow, 0.095, Dress).Rod(elbow, hand, 0.055, skin).Ball(hand, 0.07, skin);
        // The fingers fan out in the body's frame; they do not follow the direction of the
        // forearm.
        foreach (var spread in new[] { -40, 0, 40 })
            m.At(hand).Turn(z: spread).Capsule(default, 0.024, 0.13, skin, sides: 6);
    }

    private static void DrawHead(MeshBuilder m, Mood mood)
    {
        m.Ellipsoid(default, (0.9, 0.48, 0.66), mood.Skin, Sides).Ellipsoid((0, -0.1, 0.05), (0.72, 0.32, 0.54), Throat, Sides);
        m.Mirror().Ball((0.035, 0.08, 0.3), 0.014, Ink, sides: 5).Ellipsoid((0.31, 0.02, 0.215), (0.13, 0.09, 0.07), Pink)
            .Ball((0.39, 0.09, 0.08), 0.03, mood.Skin.Darker(0.2f), sides: 5);
        // Frill and bow are drawn in the cap's own tilted frame, so they move with it.
        var cap = m.At(0, 0.26, -0.13).Turn(x: -18);
        cap.Dome(default, (0.62, 0.36, 0.5), Snow, Sides).Ring(12).Ball((0, 0.02, 0.29), 0.075, Snow, sides: 6);
        cap.BowTie((0, 0.24, 0.22), Violet, 0.13);
        DrawEye(m.At(-0.19, 0.21, 0.19), -1, mood);
        DrawEye(m.At(0.19, 0.21, 0.19), 1, mood);
        // The bridge of the glasses: the rims are centred at 0.19 to either side with a radius of
        // 0.13, so their inner edges lie at 0.06. Move the eyes and these ends must follow.
        m.Rod((-0.06, 0.19, 0.335), (0.06, 0.19, 0.335), 0.012, Gold);
        DrawMouth(m, mood);
    }

    private static void DrawEye(MeshBuilder m, int side, Mood mood)
    {
        // Subtracting side * 0.01 draws both pupils a little towards the nose, while Look shifts
        // them the same way. The highlight lies 0.002 in front of the pupil so that the two do not
        // coincide.
        m.Ball((0, 0, -0.03), 0.15, mood.Skin, Sides).Glow().Ellipsoid((0, 0, 0.06), (0.24, 0.24, 0.15), Linen, Sides)
            .At(mood.Look.X - side * 0.01, mood.Look.Y - 0.01, 0.137).Spot(default, 0.058, Ink)
            .Spot((0.02, 0.02, 0.002), 0.018, Color.White);
        m.At(0, -0.01, 0.145).Turn(x: 90).Torus(default, 0.13, 0.012, Gold, Sides, tubeSides: 4);
        // Turning by side * Brow mirrors the slant, so a positive Brow lowers both inner ends. The
        // droop is the covered share of the eye's height of 0.24: a Lid of 0.25 gives 0.06. The
        // lid's lower edge sinks by as much as its height grows, which keeps its top at 0.15.
        var (slanted, droop) = (m.Turn(z: side * mood.Brow), 0.24 * mood.Lid);
        if (mood.Lid > 0)
            slanted.Dome((0, 0.12 - droop, 0.04), (0.22 + 0.6 * droop, 0.03 + droop, 0.22), mood.Skin.Darker(0.12f), Sides);
        slanted.Rod((-0.09, 0.21 - 0.17 * mood.Lid, 0.15), (0.09, 0.21 - 0.17 * mood.Lid, 0.15), 0.022, Bark);
    }

    /// <summary>Follows the curve of the face, in short straight pieces.</summary>
    private static void DrawMouth(MeshBuilder m, Mood mood)
    {
        const int Pieces = 10;
        for (var piece = 0; piece < Pieces; piece++)
        {
            // Runs from -1 to 1 across the mouth, the first piece from -1 to -0.8. Going beyond
            // either end would make the square root in Lip fail with NaN.
            var (from, to) = (2.0 * piece / Pieces - 1, 2.0 * (piece + 1) / Pieces - 1);
            m.Rod(Lip(from, 0), Lip(to, 0), 0.012, Ink)
                .Sheet(Color.Hex(0x8E2F45), Lip(from, 0), Lip(to, 0), Lip(to, mood.Gape), Lip(from, mood.Gape));
        }

        Xyz Lip(double across, double drop)
        {
            // At the corners (across = 1 or -1) the drop vanishes, so the lips meet there, and
            // Corners counts in full. The depth needs x * x below 0.2, so MouthWidth must stay
            // under about 0.447; at 0.25 the corners lie at a depth of about 0.28.
            var x = across * mood.MouthWidth;
            return (x, -0.03 + mood.Corners * across * across - drop * Math.Sqrt(1 - across * across), 0.335 * Math.Sqrt(1 - x * x / 0.2));
        }
    }

    /// <param name="Lid">The share of the eye that is covered.</param>
    /// <param name="Brow">Degrees; above 0 she frowns.</param>
    /// <param name="Corners">How far the corners of the mouth are drawn up.</param>
    private sealed record Mood(Color Skin, double Tilt, double Lid, double Brow, double Corners, double Gape)
    {
        /// <summary>
        /// Both hands are given in the body's frame and are not mirrored, so a left hand may cross
        /// to positive x.
        /// </summary>
        public required Xyz LeftHand { get; init; }
        public required Xyz RightHand { get; init; }
        public Vector2 Look { get; init; }
        /// <summary>
        /// Half the width: the mouth reaches this far to either side of the middle.
        /// </summary>
        public double MouthWidth { get; init; } = 0.25;
    }
}
