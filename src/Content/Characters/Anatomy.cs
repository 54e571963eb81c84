using Content.Models;
using Engine.Rendering;

namespace Content.Characters;

/// <summary>The strokes that many characters have in common.</summary>
internal static class Anatomy
{
    extension(MeshBuilder m)
    {
        public MeshBuilder Sleeve(Color color, double length = 0.24, double radius = 0.055) =>
            m.Frustum((0, -length, 0), radius, radius * 1.1, length + 0.03, color, sides: 4);

        public MeshBuilder Hand(Color color, double length = 0.24, double radius = 0.068) =>
            m.Ball((0, -length - 0.01, 0), radius, color, sides: 4);

        public MeshBuilder Leg(Color color, Color foot, double width = 0.1, double footLength = 0.21) => m
            .Box((0, -0.15, 0), (width, 0.17, width), color)
            .TaperedBox((0, -Bones.HipHeight, footLength / 5), (width * 1.35, 0.08, footLength), (width * 1.1, footLength * 0.8), foot);

        /// <summary>A horn, a fang, a claw or a tuft.</summary>
        public MeshBuilder Spike(Xyz root, Xyz tip, double radius, Color color, int sides = 4) => m.Rod(root, tip, radius, color, 0, sides);

        /// <summary>A flat patch that faces forwards: a bib, a badge, a button.</summary>
        public MeshBuilder Patch(Xyz center, double width, double height, Color color, double tilt = 0)
        {
            m.At(center).Turn(x: 90 - tilt).Quad(default, width, height, color);
            return m;
        }

        /// <summary>A round <see cref="Patch"/>.</summary>
        public MeshBuilder Spot(Xyz center, double radius, Color color, double tilt = 0, double stretch = 1)
        {
            m.At(center).Turn(x: 90 - tilt).Scale(1, 1, stretch).Disc(default, radius, color, sides: 8);
            return m;
        }

        /// <summary>An open smile, hanging from its upper lip.</summary>
        public MeshBuilder Grin(Xyz lip, double width, double height)
        {
            m.At(lip).Scale(width / 2, height, 1).Sheet(Paints.Ink, (-1, 0, 0), (1, 0, 0), (0.6, -0.8, 0), (0, -1, 0), (-0.6, -0.8, 0));
            return m;
        }

        public MeshBuilder BowTie(Xyz knot, Color color, double size = 0.09)
        {
            m.At(knot).Mirror().Spike((size, 0, 0), (-0.02, 0, 0), size * 0.6, color);
            return m;
        }

        /// <summary>A scarf with one end hanging down the front.</summary>
        public MeshBuilder Scarf(Xyz at, double radius, Color color)
        {
            m.At(at).Cylinder(default, radius, 0.09, color).Turn(y: 25).Box((0, -0.2, radius * 0.95), (0.11, 0.24, 0.05), color);
            return m;
        }
    }
}
