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

    private static readonly SettledLook Look = new(Xna.Matrix.Identity, new Xna.Rectangle(0, 0, 1280, 720), new Xna.Point(1280, 720), Xna.Color.Black);

    private readonly SceneDrawList list = new();
    private readonly SceneTriangles triangles = new();
    private KeptSettled? kept;
    private List<string> copy = [];
    private int fromCopy;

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
        var phases = new (int Frames, int Cubes, Lighting Lighting)[]
        {
            (Settling, 3, Lighting.Daylight),
            (20, 3, Lighting.Daylight),
            (Settling, 5, Lighting.Daylight),
            (5, 4, Lighting.Daylight),
            (5, 4, dusk),
            (Settling, 6, dusk),
            (5, 6, later),
            (5, 2, later),
            (Settling, 6, later),
            (5, 5, later),
            (5, 3, later),

            // One that settles among many is drawn over the copy, and leaves it as it was when it goes.
            (Settling, 20, later),
            (Settling, 21, later),
            (5, 20, later),
            (5, 19, later),
        };
        foreach (var (frames, cubes, lighting) in phases)
        {
            for (var frame = 0; frame < frames; frame++)
                Show(Look, cubes, lighting);
        }

        // Most frames came from the copy, some of them with cubes that had settled since drawn over it.
        Assert.InRange(fromCopy, Settling, phases.Sum(phase => phase.Frames));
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
        Assert.Equal(still, kept.Value.FirstToDraw(Look, new RunChange(triangles.Settled.VertexCount, 0, 0), still));
        Assert.Null(kept.Value.FirstToDraw(other, new RunChange(triangles.Settled.VertexCount, 0, 0), still));
    }

    /// <summary>Builds a frame of a row of cubes, and draws the settled ones as the host does, over the kept picture where that serves.</summary>
    private void Show(SettledLook look, int cubes, Lighting lighting)
    {
        list.Begin(Overview, lighting);
        for (var i = 0; i < cubes; i++)
            list.Add(Cube, Matrix4x4.CreateTranslation(2 * i, 0, 0), Color.White, Material.Standard);
        triangles.Build(list);
        var change = triangles.SettledChange;

        var run = triangles.Settled;
        if (run.IndexCount == 0)
        {
            (kept, copy) = (null, []);
            return;
        }

        var first = kept?.FirstToDraw(look, change, run.IndexCount);
        if (first is not null)
            fromCopy++;
        List<string> picture = [.. first is null ? [] : copy, .. Drawn(run, first ?? 0)];
        Assert.Equal(Drawn(run, 0), picture);
        if (KeptSettled.IsWorthCopying(first, run.IndexCount))
            (kept, copy) = (new KeptSettled(look, run.IndexCount, run.VertexCount), picture);
    }

    /// <summary>The triangles that draw something, in the order drawn, each as its corners and their colours.</summary>
    private static List<string> Drawn(TriangleRun run, int firstIndex)
    {
        var drawn = new List<string>();
        for (var i = firstIndex; i < run.IndexCount; i += 3)
        {
            var corners = run.Indices.AsSpan(i, 3).ToArray();
            if (corners[0] != corners[1])
                drawn.Add(string.Join(' ', corners.Select(corner => run.Vertices[corner])));
        }

        return drawn;
    }
}
