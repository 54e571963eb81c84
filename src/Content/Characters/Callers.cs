/*
 * Draws the aunt who calls on guests and the undertaker. Each method returns a Figure, which Cast
 * turns into a model. The aunt is drawn from scratch and varies only by bonnet colour, while the
 * undertaker is an outfit put on a figure and given its own gait.
 */
using Content.Kit;
using static Content.Models.Paints;

namespace Content.Characters;

/// <summary>Those who neither stay nor work at the lodge.</summary>
internal static class Callers
{
    public static Figure Aunt(Color bonnet)
    {
        var skin = Color.Hex(0xB5CF7A);
        return new("Aunt")
        {
            Torso = m => m.Lathe((0, 0.1, 0), [(0.3, 0), (0.25, 0.16), (0.15, 0.3)], Plum.Lighter(0.15f))
                .Frustum((0, 0.34, 0), 0.24, 0.13, 0.18, Linen).BowTie((0, 0.47, 0.2), bonnet),
            Head = m =>
            {
                m.Ellipsoid((0, 0.68, 0.04), (0.42, 0.4, 0.4), skin).Spike((0, 0.66, 0.2), (0, 0.61, 0.35), 0.05, skin.Darker(0.1f))
                    .Dome((0, 0.78, 0.08), (0.36, 0.11, 0.3), Snow, sides: 6).Ball((0.22, 0.92, 0.05), 0.08, Gold, sides: 4);
                m.At(0, 0.73, -0.22).Turn(x: 72).Lathe(default, [(0.13, 0), (0.23, 0.08), (0.24, 0.2), (0.34, 0.28), (0.2, 0.24)], bonnet);
                // Mirrored for both eyes. The radius of 0.078 is larger than the 0.057 of the eyes
                // and the spot lies just behind them, so a gold rim shows all round.
                m.Mirror().At(0.088, 0.705, 0.222).Turn(y: 16).Spot(default, 0.078, Gold, 12);
            },
            Eyes = new((0.09, 0.705, 0.23), 0.057),
            Arm = (m, length) => m.Sleeve(Plum.Lighter(0.15f), length).Hand(skin, length),
            Leg = m => m.Leg(Ink, Ink, 0.07, 0.2),
            Tool = Tools.Posy,
            Neck = (0, 0.5, 0.02),
            Shoulder = (0.21, 0.44, 0.02),
            ArmLength = 0.2,
        };
    }

    /// <summary>
    /// Idle, walk and run in that order; the run is the walk shortened from 0.56 to 0.42.
    /// </summary>
    public static Figure Undertaker() => Outfits.Undertaker.Dressed("Undertaker", Stone, null) with
    {
        Gait = new Gait(Clips.Idle.Nod(14), Clips.Walk.Nod(10).Arms(0).Sway(0), Clips.Walk.Copy("Hasten", 0.42f).Nod(10).Arms(0).Sway(0)),
    };
}
