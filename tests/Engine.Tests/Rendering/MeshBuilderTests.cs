/*
 * Shapes made by MeshBuilder are checked by what they enclose and where they end up. Solids pairs
 * each model with its expected volume, and the theory builds every one by name, adds up the volume
 * from its faces and compares the two. The last test checks nested frames through the bounds of
 * the finished mesh.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshBuilderTests
{
    private static readonly Color Paint = Color.White;

    /// <summary>
    /// Volumes follow from the measures: the roof is half of 2 x 1 x 3, the rod runs 5 from (1, 0,
    /// 0) to (1, -3, 4), and the capsule's height of 3 includes both caps, so a ball of 4.19 plus a
    /// cylinder of length 1. With 64 sides the flat facets stay within the allowed 1%.
    /// </summary>
    private static readonly Dictionary<string, (Action<MeshBuilder> Model, double Volume)> Solids = new()
    {
        ["box"] = (m => m.Box((1, 2, 3), (1, 2, 3), Paint), 6),
        ["bevelled box"] = (m => m.BevelBox(default, (2, 2, 2), Paint, bevel: 0.2), 7.56),
        ["roof"] = (m => m.Roof(default, (2, 1, 3), Paint), 3),
        ["cone"] = (m => m.Cone(default, 1, 3, Paint, sides: 64), Math.PI),
        ["ball"] = (m => m.Ball(default, 1, Paint, sides: 64), 4.19),
        ["dome"] = (m => m.Dome(default, (2, 1, 2), Paint, sides: 64), 2.09),
        ["capsule"] = (m => m.Capsule(default, 1, 3, Paint, sides: 64), 7.33),
        ["torus"] = (m => m.Torus(default, 2, 0.5, Paint, sides: 64, tubeSides: 64), 9.87),
        ["rod"] = (m => m.Rod((1, 0, 0), (1, -3, 4), 1, Paint, sides: 64), 5 * Math.PI),
        ["concave plan"] = (m => m.Extrude(default, 2, Paint, (0, 0), (2, 0), (2, 1), (1, 1), (1, 2), (0, 2)), 6),
        ["concave plan, other way round"] = (m => m.Extrude(default, 2, Paint, (1, 1), (2, 1), (2, 0), (0, 0), (0, 2), (1, 2)), 6),
        ["cutout"] = (m => m.Cutout(default, 0.5, Paint, (0, 0), (2, 0), (0, 2)), 1),
        ["mirrored"] = (m => m.Mirror().At(2, 0, 0).Turn(z: 30).Box(default, (1, 1, 1), Paint), 2),
        ["copied in reflected"] = (m => m.Scale(-2, 1, 1).Add(Mesh.Build(part => part.Box(default, (1, 1, 1), Paint))), 2),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void A_solid_is_closed_and_faces_outwards(string name)
    {
        // Away from the origin, a missing or inverted face changes the volume that the faces enclose.
        var mesh = Mesh.Build(m => Solids[name].Model(m.At(5, 7, 9)));
        var volume = 0.0;
        foreach (var face in mesh.SolidFaces)
        {
            var corners = mesh.CornersOf(face).ToArray().Select(corner => corner.Position).ToArray();
            // The signed distance of the face's plane from the origin. Only this carries a sign,
            // so a face with an inward normal takes its share away instead of adding it.
            var height = Vector3.Dot(face.Normal, corners[0]);
            // Fans the face into triangles from its first corner. The cross product is twice a
            // triangle's area and a pyramid is a third of base times height, hence the 6.
            for (var i = 2; i < corners.Length; i++)
                volume += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]).Length() * height / 6;
        }

        Assert.InRange(volume / Solids[name].Volume, 0.99, 1.01);
    }

    [Fact]
    public void Frames_nest_and_a_shadow_is_no_part_of_the_body()
    {
        // The turn carries the inner shift of 2 from z to x, so the box's middle stands at x 1 + 2
        // = 3 and its length of 4 spans x 1 to 5. Were the shadow counted, its 30 would push the
        // bounds far wider.
        var mesh = Mesh.Build(m => m.Shadow(30, 30).At(1, 0, 0).Turn(y: 90).At(0, 0, 2).Box(default, (2, 1, 4), Paint));

        Assert.InRange(Vector3.Distance(mesh.Bounds.Min, new Vector3(1, 0, -1)), 0, 1e-4);
        Assert.InRange(Vector3.Distance(mesh.Bounds.Max, new Vector3(5, 1, 1)), 0, 1e-4);
    }
}
