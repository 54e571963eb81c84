/*
 * Builds what stands in yards, cinema and arena, one mesh for each grade, and the moving parts
 * that go with two of them. Swing and Projector hold only what stands still; SwingSeat and Reels
 * are templates of separate objects, which the clips Swinging and Reeling turn by name. The names
 * in clip and template must therefore agree. The public measures of the ring are used to build it
 * here, so code that relies on them follows its shape.
 */
using Engine.Animation;
using Engine.Rendering;
using static Content.Models.Paints;

namespace Content.Models;

/// <summary>What stands in yards, the cinema and the arena.</summary>
public static class LeisureModels
{
    /// <summary>Low enough that whoever walks in over the mat is not seen to sink into it.</summary>
    public const double RingHeight = 0.06;

    /// <summary>How far the ropes are from the middle of the ring.</summary>
    public const float RopesOut = 1.58f;

    /// <summary>The width of the opening in the ropes.</summary>
    public const float RingGap = 1.1f;

    /// <summary>
    /// Shared by the clip and the seat's object, so that the one finds the other.
    /// </summary>
    private const string Pivot = "Pivot";
    /// <summary>
    /// Used three times: the seat hangs this far below its pivot, the ropes are this long, and the
    /// template lifts the pivot by as much. The two shifts cancel out (-1.4 + 1.4 = 0), which puts
    /// the seat at the template's origin.
    /// </summary>
    private const float RopeLength = 1.4f;

    /// <summary>
    /// Turns the pivot at the top of the ropes and not the seat itself, so the seat moves along an
    /// arc.
    /// </summary>
    public static readonly AnimationClip Swinging = AnimationClip.Loop("Swinging", 2).Turn(Pivot, Axis.X, -18, 18);
    /// <summary>
    /// The names are written out here and again in Reels; rename them in both places.
    /// </summary>
    public static readonly AnimationClip Reeling = AnimationClip.Loop("Reeling", 1.5f).Spin("Reel1", Axis.X).Spin("Reel2", Axis.X);

    /// <summary>
    /// After At, y = 0 is the seat, and the ropes rise from there to end exactly at the pivot. The
    /// mesh's own origin has to stay at the pivot, or the seat would not swing from the top.
    /// </summary>
    private static readonly Mesh Seat = Mesh.Build(m => m.At(0, -RopeLength, 0).Box((0, -0.07, 0), (0.72, 0.07, 0.34), Red)
        .Mirror().Cylinder((0.34, 0, 0), 0.02, RopeLength, Sacking, 3));

    /// <summary>
    /// A wheel has its axle along Z; the quarter turn lays it along X, the axis that Reeling spins
    /// it round. Without it the reel would tumble.
    /// </summary>
    private static readonly Mesh Reel = Mesh.Build(m => m.Turn(y: 90).Wheel(default, 0.19, Copper, Ink));

    /// <summary>Its origin is where the rider sits.</summary>
    public static Template SwingSeat { get; } = new(() => new SceneObject(Pivot) { LocalPosition = Vector3.UnitY * RopeLength }
        .With(new MeshRenderer { Mesh = Seat }));

    /// <summary>
    /// With a radius of 0.19 at a height of 1.12, the reels reach down to 0.93 and so rest on the
    /// projector, whose body ends at 0.94. They are 0.42 apart, more than their width of 0.38, and
    /// do not touch.
    /// </summary>
    public static Template Reels { get; } = new(() => new SceneObject("Reels").With(
        new SceneObject("Reel1") { LocalPosition = new(0, 1.12f, -0.21f) }.With(new MeshRenderer { Mesh = Reel }),
        new SceneObject("Reel2") { LocalPosition = new(0, 1.12f, 0.21f) }.With(new MeshRenderer { Mesh = Reel })));

    public static readonly Mesh[] Swing = Grade.Each((m, g) =>
    {
        m.Shadow(2.8, 1.4, 0.2).Box((0, 1.8, 0), (2.5, 0.13, 0.13), g.Wood);
        // Mirrored along both axes, one rod makes all four legs.
        m.Mirror().MirrorZ().Rod((1.15, 0, 0.5), (1.1, 1.9, 0), 0.07, g.DarkWood, sides: 4);
        if (g.IsGrand)
            m.Awning((0, 1.93, 0), 2.6, 0.9, g.Cloth, 7);
        else if (g.IsDecent)
            m.Mirror().Pennant((1.1, 1.9, 0), 0.5, Red);
    });

    public static readonly Mesh[] MudPool = Grade.Each((m, g) =>
    {
        var mud = g.Pick(Color.Hex(0x7C5638), Color.Hex(0x96613F), Color.Hex(0xA567B0));
        m.Shadow(3, 3).Cylinder(default, 1.05, 0.16, mud, 10).Bubbles((0, 0.16, 0), mud.Lighter(0.25f), 1.2);
        // The rim's profile goes up outside, over the top and down inside to 0.1. That is below
        // the mud at 0.16, so the edge of the mud is hidden. The plain pool has a ring of nine
        // stones instead.
        if (g.IsDecent)
            m.Lathe(default, [(1.2, 0), (1.2, 0.26), (1, 0.26), (1, 0.1)], g.IsGrand ? Linen : g.Wood, 10);
        else
            m.Ring(9).Dome((0, 0, 1.05), (0.78, 0.32, 0.42), Stone, 5);
        if (g.IsGrand)
            m.At(0.8, 0, 0.8).Cylinder(default, 0.04, 1.6, g.Metal, 4).Cone((0, 1.5, 0), 0.8, 0.4, g.Cloth);
    });

    public static readonly Mesh[] Campfire = Grade.Each((m, g) =>
    {
        m.LightPool(default, 2.8, Ember, 0.5).Disc((0, 0.03, 0), 0.42, Ink, 8).Fire((0, 0.04, 0), g.Pick(0.6, 0.8, 1));
        m.Ring(7).Dome((0, 0, 0.44), (0.36, 0.2, 0.24), g.Pick(Stone, Brick, Gold), 4);
        // Four places round the fire, 1.1 from the middle; the variable lets either branch fill
        // them all with one seat.
        var seats = m.Ring(4).At(0, 0, 1.1);
        if (g.IsDecent)
            seats.Bench(0.8, g);
        else
            seats.Shadow(1.1, 0.6).Turn(y: 90).Log((0, 0.15, 0), 0.17, 0.8);
    });

    public static readonly Mesh[] Drum = Grade.Each((m, g) =>
    {
        // Shell, band, skin and cords all follow this radius. At 0.55 the foot is 0.45, the band
        // 0.58 and the skin 0.5, which leaves a metal rim of 0.08.
        var radius = g.Pick(0.48, 0.55, 0.6);
        m.Shadow(1.7, 1.7).Lathe(default, [(radius - 0.1, 0), (radius, 0.25), (radius, 0.48)], g.Pick(g.Wood, Red, Violet), 10);
        m.Cylinder((0, 0.46, 0), radius + 0.03, 0.07, g.Metal, 10).Disc((0, 0.535, 0), radius - 0.05, Linen, 10);
        // Each slanting cord and its mirror image make a V, and five of them form the zigzag round
        // the shell.
        m.Ring(5).Mirror().Rod((0, 0.1, radius - 0.04), (0.3, 0.46, radius - 0.07), 0.02, Linen, sides: 3);
        if (g.IsDecent)
            m.Disc((0, 0.54, 0), 0.16, g.Cloth, 6);
        if (g.IsGrand)
            m.Cylinder((0, 0, 0.62), 0.03, 1, Iron, 4).Cone((0, 0.95, 0.62), 0.32, 0.08, g.Metal);
    });

    public static readonly Mesh[] CinemaChair = Grade.Each((m, g) => m.Upholstery(0.85, g, g.Pick(Color.Hex(0xB9776B), Red, Violet)));

    public static readonly Mesh[] Projector = Grade.Each((m, g) =>
    {
        // The three legs meet at 0.62, just inside the body, which starts at 0.6.
        m.Shadow(1, 1).Ring(3).Rod((0, 0, 0.32), (0, 0.62, 0), 0.04, g.DarkWood, sides: 4);
        m.BevelBox((0, 0.6, 0), (0.34, 0.34, 0.52), g.Pick(g.Wood, Iron, Plum)).Rod((0, 0.77, -0.25), (0, 0.77, -0.5), 0.08, g.Metal, 0.14);
        m.Glow().Roundel((0, 0.77, -0.5), 0.11, Lamplight, 6);
    });

    public static readonly Mesh[] PopcornCart = Grade.Each((m, g) =>
    {
        m.BoxShadow(0.9, 0.6).Box((0, 0.2, 0), (0.9, 0.42, 0.55), Red).Row(3, (0.3, 0, 0)).Panel((0, 0.2, -0.275), 0.14, 0.42, Linen);
        // Axle height and radius are both 0.22, so the wheels touch the ground. They carry one end
        // only; the iron block at the other is 0.2 high, just up to the underside of the cart.
        m.MirrorZ().Wheel((0.2, 0.22, -0.32), 0.22, g.Metal, Linen);
        m.Box((-0.38, 0, 0), (0.07, 0.2, 0.4), Iron).Lump((0, 0.6, 0), (0.7, g.Pick(0.2, 0.3, 0.42), 0.45), Lamplight);
        if (g.IsDecent)
            m.Awning((0, 1.2, 0), 1.1, 0.75, g.IsGrand ? Gold : Red).Mirror().Box((0.42, 0.6, 0), (0.04, 0.6, 0.04), g.Metal);
    });

    /// <summary>A mat with ropes round it, open in the middle of the side at +X, where the fighters climb in.</summary>
    public static readonly Mesh[] Ring = Grade.Each((m, g) =>
    {
        // A plain ring has one straw rope on wooden posts, better ones have two red ropes on
        // metal.
        var (post, rope, ropes) = (g.IsDecent ? g.Metal : g.DarkWood, g.IsDecent ? Red : Straw, g.IsDecent ? 2 : 1);
        m.BoxShadow(3.4, 3.4).Box(default, (3.4, RingHeight - 0.02, 3.4), g.Pick(g.Wood, Blue, g.Cloth));
        // The board is RingHeight - 0.02 thick and this cloth adds the 0.02, so that the surface
        // lies exactly at RingHeight.
        m.Box((0, RingHeight - 0.02, 0), (3.3, 0.02, 3.3), g.IsDecent ? Linen : Sacking).Disc((0, RingHeight + 0.005, 0), 0.7, g.Cloth);
        // Kept so that the grand ring can put a fire on each of the four posts.
        var corners = m.Ring(4).Cylinder((RopesOut, RingHeight, RopesOut), 0.09, 0.8, post, 6);
        m.MirrorZ().Cylinder((RopesOut, RingHeight, RingGap / 2), 0.06, 0.8, post, 6);
        // The rope is drawn once, on the side at +Z, and repeated for three sides: as it is,
        // turned by 180 degrees to -Z, and by -90 to -X. The side at +X is left out because of its
        // opening.
        var closed = m.Within(Matrix4x4.Identity, Matrix4x4.CreateRotationY(MathF.PI), Matrix4x4.CreateRotationY(-MathF.PI / 2));
        closed.At(0, RingHeight + 0.55, RopesOut).Row(ropes, (0, 0.28, 0)).Box(default, (3.1, 0.04, 0.04), rope);
        // The middle of the short rope between opening and corner: (1.58 + 0.55) / 2 = 1.065. With
        // a length of 1.58 - 0.55 = 1.03 it runs from the gap post to the corner post, and MirrorZ
        // adds the one across the opening.
        var beside = (RopesOut + RingGap / 2) / 2;
        m.MirrorZ().At(RopesOut, RingHeight + 0.55, beside).Row(ropes, (0, 0.28, 0))
            .Box(default, (0.04, 0.04, RopesOut - RingGap / 2), rope);
        if (g.IsGrand)
            corners.Fire((RopesOut, RingHeight + 0.8, RopesOut), 0.45);
    });

    public static readonly Mesh[] ArenaBench = Grade.Each((m, g) => m.Bench(1.2, g));

    public static readonly Mesh[] TicketBooth = Grade.Each((m, g) =>
    {
        m.Counter(1.2, 0.9, g, 0.6).Box((0.25, 0, -0.25), (0.25, 0.1, 0.16), Pink).Box((0, 0, 0.38), (1.1, 0.8, 0.05), g.DarkWood);
        // Starts from m again, so legs and awning are measured from the floor and not from the
        // counter's top.
        m.Legs(1.1, 0.8, 1.4, g.DarkWood, 0.07).Awning((0, 1.4, 0), 1.4, 1.15, g.Cloth);
        // The rank is the number of pennants: one in the middle at rank 1, two at 0.55 to either
        // side at rank 2.
        if (g.IsDecent)
            m.Row(g.Rank, (1.1, 0, 0)).Pennant((0, 1.75, 0), 0.55, Gold);
    });
}
