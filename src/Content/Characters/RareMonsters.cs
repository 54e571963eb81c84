/*
 * Describes the special guests, who take no colour from outside: each method fixes its own palette
 * and returns a new Figure made of drawing callbacks and joint measures. Heads and bodies are
 * drawn at their full height above the ground, arms downwards from a shoulder at the origin. The
 * measures for eyes, neck and shoulders are matched to the shapes by hand, so they have to change
 * together.
 */
using Engine.Rendering;
using static Content.Models.Paints;

namespace Content.Characters;

/// <summary>The three special guests.</summary>
internal static class RareMonsters
{
    public static Figure Banshee()
    {
        var (skin, hair, gown) = (Color.Hex(0xC9EFD9), Color.Hex(0xA66BEA), Color.Hex(0x2F8590));
        // The tips of the locks on one side, which Mirror doubles to ten.
        Xyz[] locks = [(0.2, 1.3, -0.25), (0.46, 1.08, -0.2), (0.5, 0.72, -0.2), (0.3, 0.36, -0.14), (0.1, 0.42, -0.42)];
        // The sleeve flares towards the hand. Its lower end is fixed at -0.24 and its height is
        // the arm's length, so at 0.26 it ends at 0.02, just inside the shoulder. A longer arm
        // would push it up, not down.
        return new("Banshee")
        {
            Torso = m => m.Lathe((0, 0.06, 0), [(0.29, 0), (0.12, 0.36), (0.14, 0.52)], gown).Scarf((0, 0.55, 0), 0.18, Gold),
            Head = m =>
            {
                // The hair ends at Z -0.08 + 0.24 = 0.16 and the skin at 0.22, which leaves the
                // face uncovered.
                m.Ellipsoid((0, 0.82, 0.02), (0.43, 0.46, 0.4), skin)
                    .Ellipsoid((0, 0.89, -0.08), (0.56, 0.5, 0.48), hair, sides: 7)
                    .Spot((0, 0.725, 0.205), 0.042, Ink, stretch: 1.3);
                // A lock's root lies at 0.4 of its tip's X, so the hair fans out: a tip at 0.5
                // grows from 0.2, one at 0.1 from 0.04.
                foreach (var tip in locks)
                    m.Mirror().Spike((tip.X * 0.4, 0.88, -0.12), tip, 0.15, hair, sides: 3);
            },
            Eyes = new((0.09, 0.85, 0.21), 0.064) { Stretch = 1.25, Brows = (hair.Darker(0.3f), -20) },
            Arm = (m, length) => m.Frustum((0, -0.24, 0), 0.085, 0.04, length, gown, sides: 4).Hand(skin, length, 0.055),
            Neck = (0, 0.62, 0),
            Shoulder = (0.15, 0.53, 0),
            ArmLength = 0.26,
            Hatband = ((0, 1, -0.05), 0.25),
            Gait = Gaits.Floating,
        };
    }

    public static Figure Mummy()
    {
        var (fresh, old) = (Color.Hex(0xF1E2B6), Color.Hex(0xC9AE74));
        return new("Mummy")
        {
            Torso = m =>
            {
                Wrap(m.At(0, 0.14, 0), 0.19, 0.21, 0.2);
                // The second strip begins with the two corners that end the first, so the loose
                // bandage trails on without a break. The medal's inner spot is 0.004 ahead of the
                // outer one to stay visible.
                m.Sheet(fresh, (0.05, 0.34, -0.19), (0.14, 0.34, -0.17), (0.2, 0.06, -0.36), (0.11, 0.06, -0.38))
                    .Sheet(old, (0.2, 0.06, -0.36), (0.11, 0.06, -0.38), (0.05, 0.08, -0.6), (0.14, 0.08, -0.6))
                    .Spot((0, 0.46, 0.2), 0.06, Gold).Spot((0, 0.46, 0.204), 0.036, Teal);
            },
            Head = m =>
            {
                Wrap(m.At(0, 0.56, 0), 0.22, 0.25, 0.24);
                // The dark box is the gap between the bandages. Its front is at Z 0.17 + 0.06 =
                // 0.23, and the eyes at 0.25 shine just before it.
                m.Dome((0, 0.97, 0), (0.46, 0.11, 0.46), old, sides: 6).Box((0, 0.73, 0.17), (0.32, 0.15, 0.12), Ink)
                    .Sheet(fresh, (0.2, 0.98, 0), (0.2, 0.9, 0), (0.4, 0.76, -0.06), (0.44, 0.85, -0.06));
            },
            Eyes = new((0.085, 0.805, 0.25), 0.06) { White = Color.Hex(0xA6FFE0) },
            Arm = (m, length) => m.Sleeve(fresh, length, 0.065).Hand(old, length, 0.075)
                .Sheet(old, (0, -0.13, -0.04), (0, -0.2, -0.04), (0, -0.25, -0.22), (0, -0.18, -0.24)),
            Leg = m => m.Leg(old, fresh, 0.11),
            Neck = (0, 0.57, 0),
            Shoulder = (0.22, 0.51, 0),
            ArmLength = 0.28,
            Hatband = ((0, 0.93, 0), 0.245),
            Gait = Gaits.Lurching,
        };

        // Stacks one band for each radius, from the bottom up. Bands are 0.16 high but only 0.135
        // apart, so they overlap by 0.025 and the opposite tilts leave no gaps. For the head they
        // start at 0.56, 0.695 and 0.83. The second band alone has the old colour, however many
        // radii are given.
        void Wrap(MeshBuilder m, params double[] radii)
        {
            foreach (var (turn, radius) in radii.Index())
                m.At(0, turn * 0.135, 0).Turn(z: turn % 2 == 0 ? 6 : -7).Cylinder(default, radius, 0.16, turn == 1 ? old : fresh, sides: 7);
        }
    }

    public static Figure Dragon()
    {
        var (scales, belly) = (Color.Hex(0x27A88A), Color.Hex(0xFFDE85));
        return new("Dragon")
        {
            Torso = m =>
            {
                // The belly reaches Z 0.37 against 0.32 for the body, so it shows as a patch on
                // the front only.
                m.Ellipsoid((0, 0.42, 0), (0.7, 0.66, 0.64), scales).Ellipsoid((0, 0.4, 0.17), (0.5, 0.5, 0.4), belly, sides: 6)
                    .Spike((0, 0.28, -0.18), (0.1, 0.14, -0.74), 0.17, scales, sides: 5)
                    .Spike((0, 0.56, -0.22), (0, 0.66, -0.4), 0.08, Ember, sides: 3)
                    .Spike((0.03, 0.33, -0.36), (0.04, 0.48, -0.48), 0.07, Ember, sides: 3);
                // Both sheets of a wing start from the same root. The lower one's corner at height
                // 0.69 lies above the upper one's edge, which is at about 0.65 there, so no gap
                // shows between them.
                m.Mirror().Sheet(Ember, (0.12, 0.6, -0.2), (0.42, 0.98, -0.3), (0.62, 0.66, -0.36))
                    .Sheet(Ember.Darker(0.15f), (0.12, 0.6, -0.2), (0.5, 0.69, -0.325), (0.42, 0.5, -0.3));
            },
            Head = m =>
            {
                m.Ellipsoid((0, 0.9, 0.04), (0.48, 0.44, 0.44), scales)
                    .Ellipsoid((0, 0.82, 0.27), (0.38, 0.21, 0.34), scales.Lighter(0.25f), sides: 6);
                m.Mirror().Spike((0.11, 1.04, -0.02), (0.2, 1.27, -0.12), 0.06, Linen).Spot((0.055, 0.875, 0.39), 0.022, Ink, tilt: 50);
            },
            Eyes = new((0.105, 0.985, 0.235), 0.07),
            Arm = (m, length) => m.Sleeve(scales, length, 0.065).Hand(belly, length),
            Leg = m => m.Leg(scales, scales.Darker(0.15f), 0.15, 0.28),
            Neck = (0, 0.7, 0.03),
            Shoulder = (0.29, 0.56, 0.13),
            ArmLength = 0.2,
            Stance = 0.17,
            Girth = 1.1,
            Hatband = ((0, 1.05, 0.02), 0.2),
        };
    }
}
