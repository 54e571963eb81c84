/*
 * Describes the regular guests as data: a method takes one colour and returns a new Figure, whose
 * body parts are drawing callbacks and whose joints and eyes are plain measures. Torso, head,
 * eyes, neck and shoulder share one frame that starts at ground level, while an arm is drawn in a
 * frame of its own, from the shoulder at the origin down to negative Y. Nothing ties these numbers
 * together, so a change to a body's size has to be carried over by hand to Eyes, Neck, Shoulder
 * and Hatband. The guests without a Leg set a Gait of their own.
 */
using Engine.Rendering;
using static Content.Models.Paints;

namespace Content.Characters;

/// <summary>The six kinds of regular guest. Each takes the colour of its holiday clothes.</summary>
internal static class Monsters
{
    public static Figure Troll(Color tunic)
    {
        var (hide, moss) = (Color.Hex(0x86A6B4), Color.Hex(0x7CC24E));
        return new("Troll")
        {
            Torso = m => m
                .Lathe((0, 0.13, 0), [(0.3, 0), (0.35, 0.17), (0.27, 0.38)], tunic)
                .Dome((0, 0.46, -0.1), (0.6, 0.24, 0.46), moss, sides: 6),
            Head = m =>
            {
                // An ellipsoid is given by its centre and its full widths, so this face reaches Z
                // 0.1 + 0.48 / 2 = 0.34. The eyes, at 0.325 and off the middle, sit on that
                // surface and must move with it.
                m.Ellipsoid((0, 0.66, 0.1), (0.6, 0.44, 0.48), hide)
                    .TaperedBox((0, 0.45, 0.2), (0.34, 0.12, 0.28), (0.46, 0.36), hide.Darker(0.1f))
                    .Ellipsoid((0, 0.65, 0.37), (0.17, 0.16, 0.19), Color.Hex(0xD99AA0), sides: 5)
                    .Dome((0, 0.82, 0.04), (0.38, 0.11, 0.3), moss, sides: 6)
                    .Spike((0.08, 0.88, 0.03), (0.11, 1.06, 0.03), 0.035, Linen).Cone((0.1, 0.98, 0.03), 0.11, 0.09, Red, sides: 6);
                // Mirrored parts get a statement of their own, starting again from m, so that the
                // middle parts above are not doubled. Only the side with positive X is written
                // down.
                m.Mirror().Spike((0.17, 0.56, 0.35), (0.23, 0.71, 0.39), 0.05, Linen, sides: 3)
                    .Spike((0.24, 0.68, 0.06), (0.46, 0.76, 0), 0.09, hide);
            },
            Eyes = new((0.125, 0.74, 0.325), 0.066),
            Arm = (m, length) => m.Sleeve(hide, length, 0.085).Hand(hide, length, 0.125),
            Leg = m => m.Leg(hide, hide, 0.16, 0.28),
            Neck = (0, 0.5, 0.08),
            Shoulder = (0.3, 0.46, 0.02),
            ArmLength = 0.3,
            Stance = 0.15,
            Girth = 1.05,
            Hatband = ((0, 0.82, 0.07), 0.24),
        };
    }

    public static Figure Vampire(Color lining)
    {
        var (skin, black) = (Color.Hex(0xF1E2FF), Color.Hex(0x3B3050));
        return new("Vampire")
        {
            Torso = m =>
            {
                m.Frustum((0, 0.15, 0), 0.12, 0.16, 0.55, black, sides: 6)
                    .Sheet(Snow, (-0.08, 0.69, 0.145), (0.08, 0.69, 0.145), (0, 0.38, 0.13))
                    .BowTie((0, 0.66, 0.15), lining, 0.075);
                // Both pieces of cloth begin and end at X 0, so each meets its mirror image in the
                // middle of the back without a gap. This one hangs from the shoulders, the next
                // stands up as the collar.
                Cloth(m, (0, 0.7, -0.15), (0.17, 0.7, -0.06), (0.36, 0.14, -0.1), (0, 0.18, -0.27));
                Cloth(m, (0, 0.98, -0.27), (0.36, 1.06, -0.1), (0.15, 0.68, -0.02), (0, 0.68, -0.14));
            },
            Head = m =>
            {
                // The black ellipsoid is wider than the skin but set back: it ends at Z -0.06 +
                // 0.21 = 0.15, the skin at 0.205. That leaves the face free and covers the rest as
                // hair, with the sheet as its point on the forehead.
                m.Ellipsoid((0, 0.92, 0), (0.43, 0.5, 0.41), skin)
                    .Ellipsoid((0, 0.98, -0.06), (0.46, 0.44, 0.42), black, sides: 7)
                    .Sheet(black, (-0.13, 1.14, 0.115), (0.13, 1.14, 0.115), (0, 0.99, 0.205))
                    .Grin((0, 0.85, 0.187), 0.2, 0.075);
                // The fangs lie 0.004 in front of the grin, since surfaces at the same depth would
                // flicker through each other.
                m.Mirror().Glow().Sheet(Color.White, (0.02, 0.845, 0.191), (0.07, 0.845, 0.191), (0.045, 0.765, 0.191));
                m.Mirror().Spike((0.17, 0.9, 0), (0.3, 1, -0.02), 0.06, skin, sides: 3);
            },
            Eyes = new((0.09, 0.935, 0.19), 0.062) { White = Color.Hex(0xFFF1A8), Pupil = Color.Hex(0x8E1F35) },
            Arm = (m, length) => m.Sleeve(black, length, 0.05).Hand(skin, length, 0.06),
            Leg = m => m.Leg(black, Ink, 0.07, 0.22),
            Neck = (0, 0.7, 0),
            Shoulder = (0.15, 0.63, 0.02),
            ArmLength = 0.3,
            Stance = 0.07,
            Hatband = ((0, 1.05, -0.01), 0.215),
        };

        // A polygon's facing follows the order of its corners, so the same outline is drawn twice,
        // the second time reversed: black on one side, the lining on the other. Corners must
        // therefore go round the outline in the same direction in every call, or the colours swap
        // sides.
        void Cloth(MeshBuilder m, params Xyz[] corners) =>
            m.Mirror().Polygon(black, corners).Polygon(lining, [.. Enumerable.Reverse(corners)]);
    }

    /// <summary>
    /// The arm ignores the length it is handed and is a spike of fixed size, so setting ArmLength
    /// here would not change how it is drawn.
    /// </summary>
    public static Figure Ghost(Color bow)
    {
        var sheet = Color.Hex(0xD8EEFF);
        return new("Ghost")
        {
            Torso = m =>
            {
                m.Frustum((0, 0.22, 0), 0.33, 0.255, 0.38, sheet).BowTie((0, 0.44, 0.29), bow, 0.11)
                    .Spike((0, 0.3, -0.15), (0.08, 0.24, -0.62), 0.15, sheet, sides: 5);
                // Eight points make the hem. Their upper corners come from the body's lower radius
                // of 0.33: 0.33 × cos 22.5° is 0.305 and 0.33 × sin 22.5° is 0.126, so
                // neighbouring points touch. Another count or radius needs both numbers worked out
                // again.
                m.Ring(8).Sheet(sheet, (-0.126, 0.22, 0.305), (0.126, 0.22, 0.305), (0, 0.07, 0.35));
            },
            Head = m =>
            {
                // A lathe's pairs are a radius and a height above its base, so the final (0, 0.44)
                // closes the head at 0.52 + 0.44 = 0.96. The head starts at 0.52, below the body's
                // top at 0.6, which hides the joint.
                m.Lathe((0, 0.52, 0), [(0.265, 0), (0.275, 0.22), (0.235, 0.34), (0.14, 0.42), (0, 0.44)], sheet)
                    .Grin((0, 0.635, 0.255), 0.12, 0.065);
                // The tilt applies to this chain alone. Ribbon and brim both start at its origin,
                // and the crown's top continues where the ribbon ends, at 0.06.
                m.At(0.07, 0.92, 0).Turn(z: -16).Cylinder(default, 0.19, 0.025, Straw).Cylinder(default, 0.115, 0.06, bow)
                    .Cylinder((0, 0.06, 0), 0.115, 0.04, Straw);
                m.Mirror().Turn(y: 45).Spot((0, 0.63, 0.255), 0.045, Pink);
            },
            Eyes = new((0.11, 0.755, 0.262), 0.062) { White = Ink, Stretch = 1.45 },
            Arm = (m, _) => m.Spike((0, 0.04, 0), (0, -0.3, 0), 0.1, sheet, sides: 5),
            Neck = (0, 0.56, 0),
            Shoulder = (0.27, 0.52, 0.03),
            Girth = 0.7,
            Hatband = ((0, 0.87, 0), 0.26),
            Gait = Gaits.Floating,
        };
    }

    public static Figure Yeti(Color scarf)
    {
        var (fur, face) = (Color.Hex(0xFBF6EC), Color.Hex(0x62A8E0));
        // The upper arm is a fixed 0.4 long, from -0.36 to 0.04, and only the hand follows the
        // length. A new ArmLength needs a new frustum too, or the hand comes off the arm.
        return new("Yeti")
        {
            Torso = m =>
            {
                m.Lathe((0, 0.15, 0), [(0.27, 0), (0.37, 0.2), (0.27, 0.55)], fur).Scarf((0, 0.64, 0.02), 0.32, scarf);
                m.Ring(7).Spike((0, 0.4, 0.27), (0, 0.12, 0.39), 0.11, fur, sides: 3);
            },
            Head = m =>
            {
                // The blue face reaches Z 0.17 + 0.11 = 0.28 and the fur only 0.26, so it stands
                // out by 0.02. Grin, tooth and eyes are set at about 0.27 to match.
                m.Ellipsoid((0, 0.94, 0), (0.6, 0.54, 0.52), fur)
                    .Ellipsoid((0, 0.92, 0.17), (0.5, 0.4, 0.22), face, sides: 6)
                    .Grin((0, 0.87, 0.27), 0.2, 0.07).Patch((0.04, 0.852, 0.273), 0.045, 0.036, Color.White)
                    .Spike((0, 1.14, 0), (0, 1.34, 0.06), 0.1, fur, sides: 3);
                m.Mirror().Spike((0.1, 1.12, 0), (0.2, 1.28, 0), 0.09, fur, sides: 3)
                    .Spike((0.22, 0.95, 0), (0.41, 0.84, 0.03), 0.12, fur, sides: 3);
            },
            Eyes = new((0.09, 0.975, 0.27), 0.064),
            Arm = (m, length) => m.Frustum((0, -0.36, 0), 0.125, 0.08, 0.4, fur, sides: 5).Hand(face, length, 0.09),
            Leg = m => m.Leg(fur, face, 0.17, 0.32),
            Neck = (0, 0.72, 0),
            Shoulder = (0.3, 0.62, 0.02),
            ArmLength = 0.38,
            Stance = 0.15,
            Girth = 1.1,
            Hatband = ((0, 1.09, 0), 0.26),
        };
    }

    /// <summary>
    /// There are no clothes here: the colour is that of the whole body, and the bubbles are a
    /// lighter shade of it. The eye's X of 0 makes Gaze draw a single one, with its pupil centred.
    /// Body and head overlap between 0.36 and 0.42 and have ten sides each, so their edges line up.
    /// </summary>
    public static Figure Blob(Color jelly) => new("Blob")
    {
        Torso = m => m
            .Lathe(default, [(0.4, 0), (0.42, 0.09), (0.35, 0.22), (0.32, 0.42)], jelly, sides: 10)
            .Dome((0.3, 0, 0.27), (0.24, 0.11, 0.24), jelly, sides: 5).Dome((-0.2, 0, -0.38), (0.28, 0.12, 0.28), jelly, sides: 5)
            .Grin((0, 0.33, 0.335), 0.24, 0.1).Patch((-0.04, 0.31, 0.339), 0.055, 0.04, Color.White),
        Head = m => m
            .Lathe((0, 0.36, 0), [(0.32, 0), (0.31, 0.16), (0.24, 0.33), (0.11, 0.43), (0, 0.45)], jelly, sides: 10)
            .Spike((0, 0.76, 0), (0.07, 0.95, -0.02), 0.07, jelly).Ball((0.07, 0.95, -0.02), 0.06, jelly.Lighter(0.4f), sides: 5)
            .Ball((-0.2, 0.66, -0.1), 0.08, jelly.Lighter(0.4f), sides: 5).Ball((0.24, 0.52, -0.14), 0.06, jelly.Lighter(0.4f), sides: 4),
        Eyes = new((0, 0.55, 0.305), 0.165) { Stretch = 1, PupilSize = 0.5 },
        Arm = (m, _) => m.Ellipsoid((0, -0.08, 0), (0.14, 0.28, 0.14), jelly, sides: 5),
        Neck = (0, 0.4, 0),
        Shoulder = (0.34, 0.4, 0.08),
        ArmLength = 0.2,
        Girth = 1.1,
        Hatband = ((0, 0.71, -0.02), 0.22),
        Gait = Gaits.Bouncing,
    };

    public static Figure Imp(Color shorts)
    {
        var skin = Color.Hex(0xEE5140);
        // The tail is a chain in which each piece starts a little inside the one before, at Z
        // -0.31 after an end at -0.32, so that no gap opens at the bends.
        return new("Imp")
        {
            Torso = m => m
                .Frustum((0, 0.25, 0), 0.15, 0.1, 0.17, skin, sides: 6).Frustum((0, 0.14, 0), 0.165, 0.155, 0.12, shorts, sides: 6)
                .Rod((0, 0.2, -0.1), (0, 0.2, -0.32), 0.028, skin, sides: 3)
                .Rod((0, 0.19, -0.31), (0.04, 0.42, -0.4), 0.025, skin, sides: 3)
                .Spike((0.04, 0.4, -0.39), (0.06, 0.56, -0.43), 0.08, Ink),
            Head = m =>
            {
                m.Ellipsoid((0, 0.58, 0), (0.5, 0.42, 0.42), skin).Grin((0, 0.515, 0.19), 0.19, 0.06)
                    .Patch((0, 0.504, 0.193), 0.13, 0.022, Color.White);
                // A horn is a rod that narrows from 0.065 to 0.045 and a spike that starts 0.02
                // below the rod's end, hiding the bend where it turns inwards.
                m.Mirror().Rod((0.12, 0.72, 0), (0.2, 0.84, 0), 0.065, Linen, 0.045, sides: 4)
                    .Spike((0.2, 0.82, 0), (0.15, 0.98, 0.02), 0.048, Linen)
                    .Spike((0.2, 0.57, 0), (0.42, 0.68, -0.04), 0.08, skin, sides: 3);
            },
            Eyes = new((0.1, 0.615, 0.195), 0.07) { White = Color.Hex(0xFFE566), Brows = (Ink, 18) },
            Arm = (m, length) => m.Sleeve(skin, length, 0.04).Hand(skin, length, 0.058),
            Leg = m => m.Leg(skin, Ink, 0.07, 0.13),
            Neck = (0, 0.4, 0),
            Shoulder = (0.13, 0.38, 0),
            ArmLength = 0.18,
            Stance = 0.08,
            Girth = 0.62,
            Hatband = ((0, 0.71, -0.01), 0.2),
        };
    }
}
