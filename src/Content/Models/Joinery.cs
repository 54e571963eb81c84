using Engine.Rendering;
using static Content.Models.Paints;

namespace Content.Models;

/// <summary>The carcasses that furniture is made from. They stand on the frame's origin, with their front towards -Z.</summary>
public static class Joinery
{
    public const double SeatHeight = 0.3;
    public const double TableHeight = 0.52;

    extension(MeshBuilder m)
    {
        public MeshBuilder Legs(double width, double depth, double height, Color color, double thickness = 0.09)
        {
            m.Mirror().MirrorZ().Box(((width - thickness) / 2, 0, (depth - thickness) / 2), (thickness, height, thickness), color);
            return m;
        }

        /// <summary>Returns the frame of the table's top.</summary>
        public MeshBuilder Table(double width, double depth, Grade g, double height = TableHeight) => m
            .BoxShadow(width - 0.1, depth - 0.1).Legs(width - 0.12, depth - 0.12, height - 0.08, g.DarkWood)
            .Box((0, height - 0.08, 0), (width, 0.08, depth), g.PaleWood).At(0, height, 0);

        /// <summary>A closed cupboard with panelled doors. Returns the frame of its top.</summary>
        public MeshBuilder Counter(double width, double depth, Grade g, double height = TableHeight, int doors = 2)
        {
            m.BoxShadow(width - 0.1, depth - 0.1).Box((0, 0, 0), (width - 0.1, height - 0.07, depth - 0.1), g.Wood);
            var door = (width - 0.16) / doors;
            var front = m.Row(doors, (door, 0, 0)).At(0, 0, 0.05 - depth / 2);
            front.Panel((0, 0.08, 0), door - 0.08, height - 0.22, g.DarkWood);
            if (g.IsDecent)
                front.Panel((0, height / 2 - 0.04, -0.01), 0.08, 0.08, g.Metal);
            return m.Box((0, height - 0.07, 0), (width, 0.07, depth), g.IsGrand ? Linen : g.PaleWood).At(0, height, 0);
        }

        /// <summary>An open case; <paramref name="stock"/> fills each shelf, given its frame and number.</summary>
        public MeshBuilder Shelves(double width, double depth, int count, Grade g, Action<MeshBuilder, int> stock)
        {
            const double pitch = 0.4;
            var height = count * pitch + 0.08;
            m.BoxShadow(width, depth).Box((0, 0, depth / 2 - 0.02), (width, height, 0.04), g.DarkWood);
            m.Mirror().Box((width / 2, 0, 0), (0.07, height, depth), g.Wood);
            for (var i = 0; i < count; i++)
                stock(m.Box((0, i * pitch + 0.03, 0), (width, 0.05, depth), g.PaleWood).At(0, i * pitch + 0.08, -0.04), i);
            m.Box((0, height, 0), (width + 0.16, 0.07, depth + 0.06), g.Wood);
            return g.IsGrand ? m.Crest((0, height + 0.07, 0), width * 0.7, g.Metal) : m;
        }

        /// <summary>A board on two posts, to hang things on. Returns the frame of the middle of its face.</summary>
        public MeshBuilder Pegboard(double width, double height, Grade g)
        {
            m.BoxShadow(width, 0.1).Mirror().Box((width / 2, 0, 0), (0.1, height + 0.08, 0.14), g.DarkWood);
            m.Box((0, 0.4, 0), (width, height - 0.4, 0.06), g.Wood);
            if (g.IsDecent)
                m.Crest((0, height, 0), width * 0.8, g.IsGrand ? g.Metal : g.DarkWood);
            return m.At(0, 0.2 + height / 2, -0.04);
        }

        public MeshBuilder Stool(Grade g)
        {
            m.Frustum(default, 0.17, 0.12, SeatHeight - 0.07, g.DarkWood, 5);
            return m.Cylinder((0, SeatHeight - 0.07, 0), 0.22, 0.07, g.IsDecent ? g.Cloth : g.PaleWood, 6);
        }

        /// <summary>A stuffed chair or, when wide, a sofa.</summary>
        public MeshBuilder Upholstery(double width, Grade g, Color cloth)
        {
            var back = g.Pick(0.62, 0.8, 0.95);
            m.BoxShadow(width - 0.1, 0.6).Box((0, 0, 0), (width - 0.08, 0.16, 0.62), g.DarkWood);
            m.Box((0, 0.16, -0.04), (width - 0.24, SeatHeight - 0.16, 0.62), cloth.Lighter(0.2f));
            m.BevelBox((0, 0.14, 0.3), (width - 0.06, back - 0.14, 0.2), cloth, 0.07);
            m.Mirror().Box((width / 2 - 0.07, 0.14, -0.03), (0.14, g.IsDecent ? 0.32 : 0.24, 0.6), g.IsDecent ? cloth : g.Wood);
            return g.IsGrand ? m.Crest((0, back - 0.02, 0.3), width * 0.7, g.Metal) : m;
        }

        public MeshBuilder Bench(double width, Grade g)
        {
            m.BoxShadow(width, 0.4).Mirror().Box((width / 2 - 0.12, 0, 0), (0.1, SeatHeight - 0.07, 0.38), g.DarkWood);
            m.Box((0, SeatHeight - 0.07, 0), (width, 0.07, 0.46), g.IsGrand ? g.Cloth : g.PaleWood);
            if (g.IsDecent)
                m.Box((0, 0.45, 0.26), (width, 0.2, 0.06), g.Wood).Mirror().Box((width / 2 - 0.12, 0, 0.31), (0.08, 0.7, 0.06), g.DarkWood);
            return g.IsGrand ? m.Crest((0, 0.65, 0.26), width * 0.6, g.Metal) : m;
        }

        /// <summary>A made bed with its pillow at the back. Whoever sleeps in it lies at seat height.</summary>
        public MeshBuilder Bedding(double width, double length, Grade g, Color blanket)
        {
            m.Box((0, 0.08, 0), (width, 0.12, length), g.Wood);
            m.Box((0, 0.2, 0), (width - 0.1, 0.08, length - 0.1), g.IsDecent ? Linen : Straw);
            m.TaperedBox((0, 0.16, -length * 0.17), (width + 0.04, 0.16, length * 0.6), (width - 0.1, length * 0.56), blanket);
            m.Quad((0, 0.325, length * 0.07), width - 0.1, 0.12, blanket.Lighter(0.5f));
            return m.TaperedBox((0, 0.28, length / 2 - 0.24), (width * 0.66, 0.09, 0.3), (width * 0.52, 0.2), g.IsDecent ? Snow : Sacking);
        }

        /// <summary>A flat upright rectangle that faces the front: a door, a label, a pane.</summary>
        public MeshBuilder Panel(Xyz at, double width, double height, Color color)
        {
            m.At(at).At(0, height / 2, -0.006).Turn(x: -90).Quad(default, width, height, color);
            return m;
        }

        /// <summary>A flat upright disc that faces the front.</summary>
        public MeshBuilder Roundel(Xyz center, double radius, Color color, int sides = 8)
        {
            m.At(center).At(0, 0, -0.006).Turn(x: -90).Disc(default, radius, color, sides);
            return m;
        }

        /// <summary>The bat-winged ornament that crowns good furniture.</summary>
        public MeshBuilder Crest(Xyz at, double width, Color color)
        {
            m.At(at).Scale(width, 1, 1)
                .Cutout(default, 0.06, color, (-0.5, 0), (0.5, 0), (0.42, 0.16), (0.2, 0.08), (0, 0.26), (-0.2, 0.08), (-0.42, 0.16));
            return m;
        }

        /// <summary>Posts and two rails, from left to right.</summary>
        public MeshBuilder Fence(double length, Color color)
        {
            var bays = Math.Max(1, (int)Math.Round(length / 1.3));
            m.Row(bays + 1, (length / bays, 0, 0)).Box(default, (0.14, 0.62, 0.14), color.Darker(0.15f));
            m.At(0, 0.3, 0).Row(2, (0, 0.24, 0)).Box(default, (length, 0.09, 0.06), color);
            return m;
        }

        /// <summary>A spoked wheel that faces the front.</summary>
        public MeshBuilder Wheel(Xyz center, double radius, Color rim, Color spokes)
        {
            var flat = m.At(center).Turn(x: 90).Torus(default, radius * 0.87, radius * 0.15, rim, 10, 4);
            flat.Ring(3).Box((0, -0.02, 0), (radius * 1.7, 0.04, radius * 0.14), spokes);
            return m;
        }

        /// <summary>A striped awning, with its ridge from left to right.</summary>
        public MeshBuilder Awning(Xyz at, double width, double depth, Color color, int stripes = 5)
        {
            var stripe = width / stripes;
            for (var i = 0; i < stripes; i++)
                m.At(at).Roof(((i + 0.5) * stripe - width / 2, 0, 0), (stripe, depth * 0.35, depth), i % 2 == 0 ? color : Linen);
            return m;
        }
    }
}
