/*
 * Holds the clothes as data for Outfit to draw: a coat colour, a callback for the hat and one for
 * the trim on the chest. Outfits with a single look are fields, and those the player can choose
 * between are in BySkin, where Gnome also looks up the everyday ones. A hat is drawn with its
 * underside on the origin, a trim with the origin on the front of the coat, 0.207 ahead of the
 * body's axis. The extension methods at the end are the pieces that the callbacks chain together.
 * Moves, turns and mirrors in a chain act on what follows them, so their place in it matters.
 */
using Engine.Rendering;
using Game.Data.Skins;
using static Content.Models.Paints;

namespace Content.Characters;

/// <summary>The gnomes' wardrobe. Every job has a colour of its own, and a hat that tells it from behind.</summary>
internal static class Outfits
{
    /// <summary>
    /// These colours have to stay above the outfits. Static fields are set from top to bottom, and
    /// an outfit copies its coat colour at once, so a colour declared further down would still be
    /// the default one.
    /// </summary>
    private static readonly Color Black = Color.Hex(0x3A3448);
    private static readonly Color Navy = Color.Hex(0x30479A);
    private static readonly Color Crimson = Color.Hex(0xC22F45);
    private static readonly Color Mint = Color.Hex(0x7FDCC0);
    private static readonly Color Yellow = Color.Hex(0xFFD22E);

    /// <summary>
    /// Badge and cross lean by 22 degrees to lie against the hat, whose side slopes by about 24:
    /// its radius falls by 0.15 over a height of 0.336. At height 0.12 that radius is about 0.171,
    /// so the badge at 0.175 and the cross at 0.18 are layered just outside.
    /// </summary>
    public static readonly Outfit Doctor = new(
        Snow, m => m.Pointed(Mint).Spot((0, 0.12, 0.175), 0.095, Snow, 22).Cross((0, 0.122, 0.18), 22), m => m.Cross(default))
    { Sleeves = Mint };

    /// <summary>
    /// Mirror comes after the hat and its band, so only the goggles that follow are doubled.
    /// </summary>
    public static readonly Outfit Engineer = new(
        Iron,
        m => m.Pointed(Ember, 0.32).Band(Bark).Mirror().Rod((0.075, 0.07, 0.14), (0.085, 0.09, 0.23), 0.065, Steel)
            .Spot((0.085, 0.09, 0.235), 0.045, Spark, 12),
        m => m.Belt(Ember));

    /// <summary>
    /// The turn comes first and so tilts the whole beret, with its stalk.
    /// </summary>
    public static readonly Outfit Cinematographer = new(
        Black,
        m => m.Turn(z: -12).Lathe((0.03, 0, 0), [(0.2, 0), (0.3, 0.08), (0.18, 0.16)], Violet)
            .Spike((0.03, 0.15, 0), (0.03, 0.3, 0), 0.04, Violet),
        m => m.Belt(Snow))
    { Sleeves = Violet };

    public static readonly Outfit Warden = new(
        Navy,
        m => m.Brim(0.25, Ink).Dome((0, 0.02, 0), (0.42, 0.38, 0.42), Navy).Spike((0, 0.38, 0), (0, 0.5, 0), 0.05, Steel)
            .Spot((0, 0.15, 0.19), 0.065, Gold, 14),
        m => m.Belt(Snow));

    public static readonly Outfit FightPromoter = new(
        Color.Hex(0xE84FA0), m => m.TopHat(Color.Hex(0xE84FA0), Gold, 0.36), m => m.Belt(Gold))
    { Sleeves = Gold };

    public static readonly Outfit Undertaker = new(Black, m => m.TopHat(Black, Plum.Lighter(0.2f), 0.46), m => m.Buttons(Steel));

    /// <summary>
    /// Gnome.All reads the everyday skins from here while it is set up, so removing one of them
    /// makes that lookup throw. A key written twice raises no error: the later outfit replaces the
    /// earlier. Where Sleeves is left out, the sleeves take the colour of the coat.
    /// </summary>
    public static readonly Dictionary<SkinId, Outfit> BySkin = new()
    {
        [Skins.KeeperEveryday] = new(Crimson, m => m.Pointed(Red), m => m.Buttons(Gold)) { Sleeves = Linen },
        [Skins.KeeperBellhop] = new(
            Crimson, m => m.Turn(z: -14).Cylinder((0, 0.03, 0), 0.17, 0.19, Crimson).Cylinder((0, 0.06, 0), 0.176, 0.04, Gold),
            m => m.Buttons(Gold).Epaulettes()),
        [Skins.KeeperButler] = new(
            Black, m => m.Brim(0.27, Black).Dome((0, 0.02, 0), (0.42, 0.26, 0.42), Black).Band(Crimson),
            m => m.Apron(Snow).Patch((0, -0.06, 0.008), 0.03, 0.03, Ink)),
        [Skins.KeeperAdmiral] = new(
            Navy, m => m.Bicorne(Navy, Gold).Spot((0, 0.13, 0.095), 0.06, Red).Spike((0, 0.24, 0), (0.06, 0.52, -0.04), 0.08, Snow),
            m => m.Belt(Gold).Epaulettes()),

        [Skins.BuilderEveryday] = new(Ember, m => m.HardHat(Yellow), m => m.Belt(Bark)),
        [Skins.BuilderLumberjack] = new(
            Red, m => m.Dome(default, (0.44, 0.28, 0.44), Leaf).Band(Linen).Ball((0, 0.32, 0), 0.08, Red, sides: 5), m => m.Checks(Ink)),
        [Skins.BuilderMiner] = new(
            Blue,
            m => m.HardHat(Copper).Rod((0, 0.12, 0.12), (0, 0.13, 0.24), 0.08, Iron).Glow().Ball((0, 0.13, 0.24), 0.06, Slime, sides: 5),
            m => m.Belt(Bark)),
        [Skins.BuilderKnight] = new(
            Steel,
            m => m.Lathe(default, [(0.23, 0), (0.22, 0.16), (0, 0.32)], Steel).Band(Gold).Patch((0, 0.12, 0.21), 0.15, 0.03, Ink)
                .Ellipsoid((0, 0.38, -0.1), (0.12, 0.22, 0.38), Red, sides: 6),
            m => m.Belt(Red).Epaulettes()),

        [Skins.ChefEveryday] = new(
            Snow, m => m.Cylinder(default, 0.19, 0.22, Snow).Ellipsoid((0, 0.3, 0), (0.54, 0.26, 0.54), Snow, sides: 7), m => m.Belt(Red)),
        [Skins.ChefBaker] = new(
            Sawn, m => m.Band(Snow).Turn(z: 14).Ellipsoid((0, 0.14, 0), (0.56, 0.22, 0.5), Linen, sides: 7), m => m.Apron(Snow)),
        [Skins.ChefPirate] = new(
            Snow, m => m.Band(Red).Bicorne(Black, Snow).Spot((0, 0.15, 0.095), 0.055, Snow).Patch((0, 0.09, 0.095), 0.05, 0.05, Snow),
            m => m.Checks(Red))
        { Sleeves = Red },
        [Skins.ChefWitch] = new(
            Plum, m => m.Brim(0.35, Plum).Pointed(Plum, 0.52).Band(Slime).Patch((0, 0.05, 0.21), 0.08, 0.08, Gold), m => m.Belt(Slime)),

        [Skins.JanitorEveryday] = new(
            Teal, m => m.Dome(default, (0.45, 0.2, 0.45), Water).Box((0, 0.02, 0.22), (0.28, 0.03, 0.18), Teal), m => m.Apron(Water)),
        [Skins.JanitorSweep] = new(Iron, m => m.Turn(z: 12).TopHat(Iron, Red, 0.26), m => m.Belt(Red)),
        [Skins.JanitorGardener] = new(
            Leaf,
            m => m.Frustum(default, 0.36, 0.18, 0.07, Straw).Dome((0, 0.05, 0), (0.38, 0.18, 0.38), Straw)
                .Ball((0.14, 0.13, 0.14), 0.07, Pink, sides: 5),
            m => m.Apron(Sacking))
        { Sleeves = Linen },
        [Skins.JanitorWizard] = new(
            Blue,
            m => m.Brim(0.3, Blue).Pointed(Blue, 0.58).Glow().Ring(3).Spot((0, 0.16, 0.16), 0.04, Lamplight, 16).Turn(y: 45)
                .Spot((0, 0.3, 0.12), 0.028, Lamplight, 16),
            m => m.Belt(Gold)),
    };

    extension(MeshBuilder m)
    {
        // The tip starts inside the cone and bends backwards. At the usual height of 0.42 the cone
        // ends at 0.336, while the tip runs from 0.311 to 0.462.
        private MeshBuilder Pointed(Color color, double height = 0.42) => m
            .Frustum(default, 0.225, 0.075, height * 0.8, color)
            .Spike((0, height * 0.74, 0.01), (0, height * 1.1, -0.13), 0.078, color, sides: 5);

        private MeshBuilder Brim(double radius, Color color) => m.Cylinder(default, radius, 0.03, color);

        // Made to fit round the foot of a pointed hat, which is 0.225 wide in radius at the very
        // bottom and narrower above.
        private MeshBuilder Band(Color color) => m.Cylinder((0, 0.02, 0), 0.225, 0.06, color);

        // The ridge is a box standing on height 0.1, so it ends at 0.26, just above the shell's
        // top at 0.24.
        private MeshBuilder HardHat(Color color) =>
            m.Brim(0.27, color).Dome((0, 0.02, 0), (0.44, 0.22, 0.44), color).Box((0, 0.1, 0), (0.07, 0.16, 0.32), color.Darker(0.12f));

        // The crown widens upwards from 0.17 to 0.2, and the ribbon has to stay outside it. In the
        // lowest hat, 0.26 high, the crown is about 0.183 at the ribbon's upper edge, against the
        // ribbon's 0.187.
        private MeshBuilder TopHat(Color color, Color ribbon, double height) =>
            m.Brim(0.28, color).Frustum(default, 0.17, 0.2, height, color).Cylinder((0, 0.03, 0), 0.187, 0.08, ribbon);

        // The edge is a larger outline but a thinner slab, 0.12 against 0.18, so it shows only as
        // a rim round the coloured middle. The front is at Z 0.09, and badges go just ahead of it.
        private MeshBuilder Bicorne(Color color, Color edge) => m
            .Cutout(default, 0.18, color, (-0.38, 0), (-0.15, 0.25), (0.15, 0.25), (0.38, 0))
            .Cutout(default, 0.12, edge, (-0.42, 0.01), (-0.17, 0.29), (0.17, 0.29), (0.42, 0.01));

        // Z -0.207 leads back from the chest to the body's axis, so the belt goes all the way
        // round. Its radius of 0.228 clears the coat's 0.22.
        private MeshBuilder Belt(Color color) =>
            m.Cylinder((0, -0.06, -0.207), 0.228, 0.06, color).Patch((0, -0.03, 0.008), 0.08, 0.07, Gold);

        private MeshBuilder Apron(Color color) => m.Patch((0, -0.02, 0), 0.17, 0.2, color);

        // Mirror and Row multiply: one patch becomes two columns of two buttons. With keeps both
        // to this piece, so that a trim chained after it, such as Epaulettes, starts from the
        // plain chest again.
        private MeshBuilder Buttons(Color color) =>
            m.With(chest => chest.Mirror().Row(2, (0, 0.08, 0)).Patch((0.045, -0.03, 0), 0.04, 0.04, color));

        private MeshBuilder Epaulettes() => m.With(chest => chest.Mirror().Box((0.21, 0.19, -0.207), (0.14, 0.04, 0.13), Gold));

        // The ring has to turn about the body's axis, so the frame first goes back by 0.207 and
        // the patch comes forward by as much. The row's diagonal step sets the second line of
        // checks off from the first.
        private MeshBuilder Checks(Color color) =>
            m.With(chest => chest.At(0, -0.02, -0.207).Ring(8).Row(2, (0.08, 0.09, 0)).Patch((0, 0, 0.207), 0.08, 0.09, color));

        // Two bars with width and height swapped. They overlap at the same depth, which does not
        // show because they share a colour.
        private MeshBuilder Cross(Xyz center, double tilt = 0) => m.Patch(center, 0.13, 0.045, Teal, tilt)
            .Patch(center, 0.045, 0.13, Teal, tilt);
    }
}
