/*
 * Adds small objects to a mesh through extension methods on MeshBuilder, which the models chain
 * with the basic shapes. Each method makes the shifted, scaled or glowing frames it needs for
 * itself and hands back a builder in the caller's frame, so the next call in a chain is placed as
 * if nothing had moved. Larger things reuse smaller ones, as Fire and Candle do with Flame. Rows
 * of things and flags take their colours from Paints.Bright.
 */
using Engine.Rendering;
using static Content.Models.Paints;

namespace Content.Models;

/// <summary>The small things that stand on and about furniture.</summary>
public static class Knickknacks
{
    extension(MeshBuilder m)
    {
        public MeshBuilder Flame(Xyz at, double height)
        {
            // Profile points are radius and height: the flame is widest, 0.3 of its height, at 0.3
            // of the way up, and pointed at both ends.
            m.Glow().Lathe(at, [(0, 0), (height * 0.3, height * 0.3), (0, height)], Lamplight, 4);
            return m;
        }

        public MeshBuilder Fire(Xyz at, double size)
        {
            // Flame returns the frame it was given, not its glowing one, so the embers below must
            // ask for Glow again.
            var fire = m.At(at).Scale(size).Flame(default, 1);
            fire.Glow().Ring(3).Cone((0.2, 0, 0.05), 0.22, 0.62, Ember, 4);
            return m;
        }

        // The flame stays 0.16 high however tall the candle is, and moves up with its top.
        public MeshBuilder Candle(Xyz at, double height = 0.16) =>
            m.Cylinder(at, 0.05, height, Linen, 4).Flame((at.X, at.Y + height, at.Z), 0.16);

        public MeshBuilder Lantern(Xyz at, Color frame, Color? light = null)
        {
            // The roof is drawn before Glow, so it stays unlit. Without a light colour the pane
            // takes Lamplight.
            m.At(at).Cone((0, 0.26, 0), 0.22, 0.15, frame, 4).Glow().Frustum(default, 0.11, 0.16, 0.26, light ?? Lamplight, 4);
            return m;
        }

        public MeshBuilder Bottle(Xyz at, Color color, double height = 0.26) =>
            m.Lathe(at, [(0.08, 0), (0.08, height * 0.55), (0.02, height)], color, 4);

        /// <summary>A row of things in bright colours, each drawn in its own frame.</summary>
        public MeshBuilder Assortment(int count, double pitch, int seed, Action<MeshBuilder, Color> thing)
        {
            // Centres the row on the frame: four things at pitch 0.24 stand at -0.36, -0.12, 0.12
            // and 0.36. Dividing by 2.0 keeps the half step that integer division would drop. A
            // count of zero draws nothing.
            for (var i = 0; i < count; i++)
                thing(m.At((i - (count - 1) / 2.0) * pitch, 0, 0), Bright(seed * 3 + i));
            return m;
        }

        /// <summary>An open vessel, filled nearly to its brim.</summary>
        public MeshBuilder Tub(Xyz at, double radius, double height, Color color, Color filling, int sides = 8)
        {
            // The profile climbs the outside, crosses the rim and stops inside at 0.8 of the
            // height. The filling at 0.85 hides that the inner wall goes no deeper.
            m.Lathe(at, [(radius * 0.82, 0), (radius, height), (radius * 0.86, height), (radius * 0.84, height * 0.8)], color, sides);
            return m.Disc((at.X, at.Y + height * 0.85, at.Z), radius * 0.86, filling, sides);
        }

        public MeshBuilder Barrel(Xyz at, double radius, double height, Color wood, Color hoop, Color? top = null)
        {
            // The hoop is 4% wider than the belly so that it stands out, and spans 0.44 to 0.56 of
            // the height. The lid floats 0.005 above the top edge; without a colour it is lighter
            // wood.
            m.At(at).Lathe(default, [(radius * 0.82, 0), (radius, height * 0.35), (radius, height * 0.65), (radius * 0.82, height)], wood)
                .Cylinder((0, height * 0.44, 0), radius * 1.04, height * 0.12, hoop)
                .Disc((0, height + 0.005, 0), radius * 0.7, top ?? wood.Lighter(0.25f), 8);
            return m;
        }

        public MeshBuilder Sack(Xyz at, double size = 0.45)
        {
            m.At(at).Scale(size).Lathe(default, [(0.4, 0), (0.5, 0.4), (0.13, 0.85), (0.26, 1.05)], Sacking, 5);
            return m;
        }

        public MeshBuilder Crate(Xyz at, double size = 0.5)
        {
            // Drawn as a unit cube and then scaled. The lighter top and the four side panels lie
            // 0.01 outside its faces so that they are not buried in them.
            m.At(at).Scale(size).Box(default, (1, 1, 1), Timber).Quad((0, 1.01, 0), 0.72, 0.72, Sawn)
                .Ring(4).Panel((0, 0.14, -0.51), 0.72, 0.72, Timber.Darker(0.2f));
            return m;
        }

        /// <summary>A log that lies from front to back, with a sawn end showing.</summary>
        public MeshBuilder Log(Xyz center, double radius, double length)
        {
            // The roundel faces the front, and MirrorZ repeats it on the back end.
            m.At(center).Rod((0, 0, -length / 2), (0, 0, length / 2), radius, Bark)
                .MirrorZ().Turn(z: 30).Roundel((0, 0, -length / 2), radius * 0.72, Sawn, 6);
            return m;
        }

        public MeshBuilder Toadstool(Xyz at, double size, Color cap, bool glows = false)
        {
            // Kept apart from its glowing copy, so that a glowing toadstool lights only its cap,
            // not its stem or spots.
            var whole = m.At(at).Scale(size).Frustum(default, 0.2, 0.14, 0.6, Linen, 5);
            (glows ? whole.Glow() : whole).Dome((0, 0.55, 0), (1.1, 0.45, 1.1), cap, 7);
            // Tilted outwards by 33 degrees to follow the slope of the cap.
            whole.Ring(3).At(0, 0.905, 0.3).Turn(x: 33).Disc(default, 0.1, Linen, 5);
            return m;
        }

        public MeshBuilder Teapot(Xyz at, Color color, double size = 1)
        {
            m.At(at).Scale(size).Lathe(default, [(0.08, 0), (0.13, 0.08), (0.08, 0.17), (0, 0.22)], color, 6)
                .Rod((-0.09, 0.07, 0), (-0.22, 0.19, 0), 0.035, color, 0.02, 4).Box((0.15, 0.05, 0), (0.08, 0.11, 0.03), Ink);
            return m;
        }

        public MeshBuilder Bubbles(Xyz at, Color color, double size = 1)
        {
            m.At(at).Scale(size).Dome(default, (0.26, 0.14, 0.26), color, 5).Dome((0.15, 0, 0.1), (0.18, 0.1, 0.18), color, 5);
            return m;
        }

        public MeshBuilder Pennant(Xyz at, double height, Color color)
        {
            m.At(at).Cylinder(default, 0.025, height, Bark, 4)
                .Sheet(color, (0, height, 0), (0.45, height - 0.13, 0), (0, height - 0.28, 0));
            return m;
        }

        /// <summary>A sagging string of little flags.</summary>
        public MeshBuilder Bunting(Xyz from, Xyz to, double sag = 0.25)
        {
            // Rounds down, so ends 3.4 apart get 10 flags, and ends closer than 0.32 get none.
            var count = (int)(Vector3.Distance(from, to) / 0.32);
            // A parabola: 4t(1 - t) is 0 at both ends and 1 in the middle, where the string hangs
            // lower by the full sag. At t 0.25 it hangs by three quarters of it.
            Vector3 Along(float t) => Vector3.Lerp(from, to, t) - Vector3.UnitY * (float)sag * 4 * t * (1 - t);
            for (var i = 0f; i < count; i++)
                m.Sheet(Bright((int)i), Along(i / count), Along((i + 1) / count), Along((i + 0.5f) / count) - Vector3.UnitY * 0.28f);
            return m;
        }

        public MeshBuilder Cog(Xyz center, double radius, Color color)
        {
            // Three bars as long as the diameter cross at the centre, which gives six teeth. They
            // are thinner than the disc, 0.06 against 0.08, so its face stays clear.
            m.At(center).Turn(x: 90).Cylinder((0, -0.04, 0), radius * 0.78, 0.08, color, 6)
                .Ring(3).Box((0, -0.03, 0), (radius * 2, 0.06, radius * 0.4), color);
            return m;
        }
    }
}
