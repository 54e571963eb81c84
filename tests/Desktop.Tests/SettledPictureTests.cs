using Desktop.Drawing;
using Engine.Rendering;
using Xna = Microsoft.Xna.Framework;

namespace Desktop.Tests;

/// <summary>A kept picture of the settled triangles, with those drawn over it, must show what drawing them all would.</summary>
public sealed class SettledPictureTests
{
    private const int Settling = 100;

    private static readonly Mesh Cube = Mesh.Build(m => m.Box(default, (1, 1, 1), Color.White).BoxShadow(1, 1));

    private static readonly Viewpoint Overview =
        new(new Vector3(0, 20, -20), Rotations.Look(new Vector3(1, -1, 1)), Size: 20, Aspect: 16 / 9f, -200, 200);

    private static readonly SettledLook Look =
        new(Xna.Matrix.Identity, new Xna.Rectangle(0, 0, 1280, 720), new Xna.Point(1280, 720), Xna.Color.Black);

    private readonly SceneDrawList list = new();
    private readonly SceneTriangles triangles = new();
    private KeptSettled? kept;
    private List<Triangle> copy = [];
    private int fromCopy;
    private int drawnAgainInParts;
    private int sentForParts;
    private int underParts;

    private static readonly Dictionary<string, SettledLook> OtherLooks = new()
    {
        ["a turn of the view"] = Look with { Projection = Xna.Matrix.CreateRotationY(0.1f) },
        ["the scene elsewhere in the window"] = Look with { Viewport = new Xna.Rectangle(0, 60, 1280, 660) },
        ["a window of another size"] = Look with { Window = new Xna.Point(1920, 1080) },
        ["another ground"] = Look with { Background = Xna.Color.DarkBlue },
    };

    [Fact]
    public void Frames_drawn_over_the_kept_picture_show_what_drawing_everything_shows()
    {
        // The lamps come on at dusk, which builds everything again; after that, a change of light only colours it anew.
        var dusk = Lighting.Daylight with { Sunlight = Lighting.Daylight.Sunlight * 0.5f };
        var later = Lighting.Daylight with { Sunlight = Lighting.Daylight.Sunlight * 0.6f };
        var phases = new (int Frames, int Cubes, Lighting Lighting, int Gone)[]
        {
            (Settling, 3, Lighting.Daylight, -1),
            (20, 3, Lighting.Daylight, -1),
            (Settling, 5, Lighting.Daylight, -1),
            (5, 4, Lighting.Daylight, -1),
            (5, 4, dusk, -1),
            (Settling, 6, dusk, -1),
            (5, 6, later, -1),
            (5, 2, later, -1),
            (Settling, 6, later, -1),
            (5, 5, later, -1),
            (5, 3, later, -1),

            // One that settles among many is drawn over the copy, and leaves it as it was when it goes.
            (Settling, 20, later, -1),
            (Settling, 21, later, -1),
            (5, 20, later, -1),
            (5, 19, later, -1),

            // Ones from among the rest leave, one after another and then two at once, and come back.
            (5, 19, later, 7),
            (Settling, 19, later, -1),
            (5, 19, later, 3),
            (5, 18, later, 3),
            (Settling, 19, later, -1),
            (5, 17, later, 0),
        };
        foreach (var (frames, cubes, lighting, gone) in phases)
        {
            for (var frame = 0; frame < frames; frame++)
                Show(Look, cubes, lighting, gone);
        }

        // Most frames came from the copy, some of them with cubes that had settled since drawn over it, and those after a cube left
        // with only where it stood drawn again.
        Assert.InRange(fromCopy, phases.Sum(phase => phase.Frames) / 2, phases.Sum(phase => phase.Frames));
        Assert.InRange(drawnAgainInParts, 6, 12);

        // Each part took the few cubes that may show in it, not the whole row.
        Assert.InRange(sentForParts, 1, underParts / 4);
    }

    [Theory]
    [InlineData("a turn of the view")]
    [InlineData("the scene elsewhere in the window")]
    [InlineData("a window of another size")]
    [InlineData("another ground")]
    public void A_picture_kept_in_another_look_serves_no_frame(string change)
    {
        var other = OtherLooks[change];
        for (var frame = 0; frame < Settling; frame++)
            Show(Look, 3, Lighting.Daylight);
        var still = triangles.Settled.IndexCount;
        Assert.NotNull(kept);
        var unchanged = new RunChange(triangles.Settled.VertexCount, 0, 0);
        Assert.Equal(still, kept.Value.FirstToDraw(Look, unchanged, still, isConfined: true));
        Assert.Null(kept.Value.FirstToDraw(other, unchanged, still, isConfined: true));

        // A change to what the picture shows that may show anywhere.
        Assert.Null(kept.Value.FirstToDraw(Look, new RunChange(triangles.Settled.VertexCount, 0, 3), still, isConfined: false));
    }

    /// <summary>
    /// Builds a frame of a row of cubes, and draws the settled ones as the host does: over the kept picture where that serves, and
    /// everything again in the parts where settled ones changed.
    /// </summary>
    /// <param name="gone">A cube of the row left out.</param>
    private void Show(SettledLook look, int cubes, Lighting lighting, int gone = -1)
    {
        list.Begin(Overview, lighting);
        for (var i = 0; i < cubes; i++)
        {
            if (i != gone)
                list.Add(Cube, Matrix4x4.CreateTranslation(2 * i, 0, 0), Color.White, Material.Standard);
        }

        triangles.Build(list);
        var change = triangles.SettledChange;

        var run = triangles.Settled;
        if (run.IndexCount == 0)
        {
            (kept, copy) = (null, []);
            return;
        }

        var first = kept?.FirstToDraw(look, change, run.IndexCount, triangles.IsChangeConfined);
        var isChanged = first is not null && kept!.Value.Reaches(change);
        (fromCopy, drawnAgainInParts) = (fromCopy + (first is null ? 0 : 1), drawnAgainInParts + (isChanged ? 1 : 0));
        List<Triangle> picture = [.. first is null ? [] : copy, .. Drawn(run, first ?? 0, run.IndexCount)];
        var everything = Drawn(run, 0, run.IndexCount);

        // Outside the parts drawn again, what differs from drawing everything must not show, and the rest must be drawn in its order.
        // Inside them, what the copy showed is drawn as it is now, and kept so.
        var parts = isChanged ? triangles.ChangedAreas.ToArray() : [];
        Assert.Equal(everything.Where(IsOutside), picture.Where(IsOutside));

        // A part is drawn again from what may show in it alone: whatever shows there must be among it, in the same order.
        var under = first is { } end ? Drawn(run, 0, end) : [];
        foreach (var part in parts)
        {
            var stretches = new List<(int First, int End)>();
            triangles.SettledWithin(part, first!.Value, stretches);
            var sent = stretches.SelectMany(stretch => Drawn(run, stretch.First, stretch.End)).ToList();
            Assert.Equal(under.Where(triangle => triangle.Area.Overlaps(part)), sent.Where(triangle => triangle.Area.Overlaps(part)));
            (sentForParts, underParts) = (sentForParts + sent.Count, underParts + under.Count);
        }
        if (KeptSettled.IsWorthCopying(first, run.IndexCount))
            (kept, copy) = (new KeptSettled(look, run.IndexCount, run.VertexCount), everything);
        else if (isChanged)
            copy = Drawn(run, 0, first!.Value);

        bool IsOutside(Triangle triangle) => !parts.Any(part => part.Contains(triangle.Area));
    }

    /// <summary>The triangles that draw something, in the order drawn.</summary>
    private static List<Triangle> Drawn(TriangleRun run, int firstIndex, int endIndex)
    {
        var drawn = new List<Triangle>();
        for (var i = firstIndex; i < endIndex; i += 3)
        {
            var corners = run.Indices.AsSpan(i, 3);
            if (corners[0] != corners[1])
                drawn.Add(new Triangle(run.Vertices[corners[0]], run.Vertices[corners[1]], run.Vertices[corners[2]]));
        }

        return drawn;
    }

    /// <summary>A triangle as its corners and their colours.</summary>
    private readonly record struct Triangle(SceneVertex A, SceneVertex B, SceneVertex C)
    {
        /// <summary>Where it appears in the view.</summary>
        public ViewArea Area
        {
            get
            {
                var corners = new[] { A, B, C }.Select(corner => Vector4.Transform(corner.Position, Overview.ViewProjection))
                    .Select(seen => new Vector2(seen.X, seen.Y) / seen.W).ToArray();
                return new ViewArea(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
            }
        }
    }
}
