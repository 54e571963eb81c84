/*
 * Builds the outdoor furnishings once as shared meshes, and gates on request, since their posts
 * and roof vary in colour. The work is mostly placing pieces from Knickknacks and Joinery, so
 * changes to those show here too.
 */
using Engine.Rendering;
using static Content.Models.Paints;

namespace Content.Models;

/// <summary>What the gnomes have put up on the grounds of every lodge.</summary>
public static class GroundsModels
{
    /// <summary>
    /// Scale follows the post, so only the lantern is enlarged, from the post's top at 1.5.
    /// </summary>
    public static readonly Mesh LampPost = Mesh.Build(m => m
        .Shadow(0.8, 0.8).LightPool(default, 3.2, Color.Hex(0xFFC266), 0.5).Lathe(default, [(0.17, 0), (0.05, 0.25), (0.05, 1.5)], Iron, 5)
        .At(0, 1.5, 0).Scale(1.25).Lantern(default, Plum));

    /// <summary>
    /// The decent grade gives the bench a back but no crest.
    /// </summary>
    public static readonly Mesh ParkBench = Mesh.Build(m => m.Bench(1.4, Grade.Decent));

    public static readonly Mesh Supplies = Mesh.Build(m => m
        .Shadow(2, 1.5).Crate((-0.3, 0, 0.1), 0.6).Barrel((0.4, 0, 0.1), 0.3, 0.65, Timber, Iron).Sack((0, 0, -0.45)));

    /// <summary>
    /// The gold strap is 0.01 higher and 0.02 deeper than the case, so it shows on the outside.
    /// </summary>
    public static readonly Mesh Luggage = Mesh.Build(m => m
        .Shadow(1.4, 1.1).BevelBox(default, (0.85, 0.36, 0.55), Brick).Box(default, (0.12, 0.37, 0.57), Gold)
        .Turn(y: 20).BevelBox((0, 0.36, 0), (0.6, 0.24, 0.4), Teal).Cylinder((0, 0.6, 0), 0.17, 0.18, Pink));

    public static readonly Mesh Signpost = Mesh.Build(m =>
    {
        (double, double)[] arrow = [(-0.35, 0), (0.4, 0), (0.58, 0.13), (0.4, 0.26), (-0.35, 0.26)];
        m.Shadow(0.8, 0.8).Box(default, (0.11, 1.5, 0.11), Bark).Cutout((0, 1.15, -0.08), 0.05, Sawn, arrow);
        // After a turn of 140 degrees, z 0.08 comes round to about -0.06, so this arrow also lies
        // before the post.
        m.Turn(y: 140).Cutout((0, 0.8, 0.08), 0.05, Teal, arrow);
    });

    /// <summary>The way in from the road, under the lodge's sign: a sleepy eye. Its posts stand 3.4 m apart.</summary>
    public static Mesh Gate(Color posts, Color roof) => Mesh.Build(m =>
    {
        // Everything in this chain is mirrored, which sets the posts at x -1.7 and 1.7.
        m.Mirror().At(1.7, 0, 0).Shadow(1.1, 1.1).LightPool(default, 2.6, Lamplight)
            .TaperedBox(default, (0.55, 0.5, 0.55), (0.42, 0.42), Stone)
            .Box(default, (0.22, 2.5, 0.22), posts).Lantern((0, 1.55, -0.28), Plum);
        m.Box((0, 2.3, 0), (3.8, 0.18, 0.18), posts).Roof((0, 2.48, 0), (4.3, 0.4, 0.9), roof);
        var sign = m.At(0, 2.65, -0.46).Rod(default, (0, 0, 0.1), 0.56, Gold, sides: 12).Roundel(default, 0.47, Plum, 12);
        sign.Glow().Roundel((0, 0, -0.01), 0.32, Linen, 12).Roundel((0, -0.09, -0.02), 0.14, Ink);
        // The lid lies nearest the viewer and starts at y 0.02. It cuts off the top of the pupil,
        // which reaches -0.09 + 0.14 = 0.05, and the eye looks half shut.
        sign.Cutout((0, 0.02, -0.04), 0.02, Violet, (-0.36, 0), (0.36, 0), (0.28, 0.24), (0, 0.36), (-0.28, 0.24));
    });
}
