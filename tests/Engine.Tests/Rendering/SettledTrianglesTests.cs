/*
 * Checks how SceneTriangles splits a draw list into settled triangles, which it keeps between
 * builds, and fresh ones, which it makes again. The tests fill the list with Begin and Add, pass
 * it to Build, and read the settled run, the fresh arrays and the change reported for the settled
 * run. State carries over between builds, so a part has to be added again, unchanged, for some
 * sixty builds before it can be expected among the settled. Several tests compare the result with
 * that of a second SceneTriangles that has Settles off and so shows what one plain build draws.
 * Others count the bytes allocated on the thread.
 */
using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

[Collection(CountedAllocation.Name)]
public sealed class SettledTrianglesTests
{
    // More than the frames after which something that stands still is kept.
    private const int Settling = 100;

    /// <summary>
    /// Six solid triangles of a cube face the view, which makes 18 indices; the counts below build
    /// on these numbers. The shadow is not among them: translucent triangles are looked for in the
    /// fresh arrays even when the box itself has settled.
    /// </summary>
    private static readonly Mesh Cube = Mesh.Build(m => m.Box(default, (1, 1, 1), Color.White).BoxShadow(1, 1));
    private static readonly Mesh Tall = Mesh.Build(m => m.Box(default, (1, 3, 1), Color.Hex(0x80C0FF)).LightPool(default, 2, Color.White));

    private static readonly Material Plain = new() { IsPlain = true };

    /// <summary>
    /// Looking along all three axes at once shows three faces of an unturned box, two triangles
    /// each, so 3 * 2 = 6 per cube. Another direction can change the counts expected below.
    /// </summary>
    private static readonly Viewpoint Overview =
        new(new Vector3(0, 20, -20), Rotations.Look(new Vector3(1, -1, 1)), Size: 20, Aspect: 16 / 9f, -200, 200);

    /// <summary>
    /// Both are reused by the builds of one test, as settling depends on what earlier builds held.
    /// xUnit makes a new instance of the class for each test, so a test starts with nothing
    /// settled.
    /// </summary>
    private readonly SceneDrawList list = new();
    private readonly SceneTriangles triangles = new();

    [Fact]
    public void What_stands_still_is_built_once_and_only_what_arrives_or_leaves_changes_it()
    {
        // The cubes repeat exactly and settle, while the tall box takes a new place each frame and
        // stays fresh: 18 settled triangles and 6 fresh solid ones.
        for (var frame = 0; frame < Settling; frame++)
            Build(still: 3, movedBy: frame);

        Assert.Equal((3 * 6, 6), (triangles.SettledTriangleCount, triangles.SolidIndexCount / 3));
        Build(still: 3, movedBy: Settling);
        // A first changed vertex at the vertex count, with an empty index range, says that nothing
        // changed.
        Assert.Equal(new RunChange(triangles.Settled.VertexCount, 0, 0), triangles.SettledChange);

        // A range of an array is a copy, so the next build cannot alter what is compared.
        var kept = triangles.Settled.Indices[..triangles.Settled.IndexCount];
        Build(still: 2, movedBy: Settling + 1);
        Assert.Equal(2 * 6, triangles.SettledTriangleCount);
        Assert.Equal(kept[..(2 * 18)], triangles.Settled.Indices[..(2 * 18)]);
        // The third cube held indices 36 to 54, and only that range is reported; no vertex is.
        Assert.Equal(new RunChange(triangles.Settled.VertexCount, 2 * 18, 3 * 18), triangles.SettledChange);
    }

    /// <summary>
    /// A part settles sixty builds after the first build in its final state. Moves up to build 10
    /// make build 11 the first at rest, so 11 + 60 = 71; absence in build 30 starts the count anew
    /// at 31, so 91; absence in build 1 makes build 2 the first, so 62.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 61)]
    [InlineData(10, 0, false, 71)]
    [InlineData(0, 30, false, 91)]
    [InlineData(0, 1, true, 62)]
    [InlineData(10, 0, true, 71)]
    public void A_part_settles_once_it_has_looked_the_same_for_sixty_frames_running(int movesUntil, int absentAt, bool twice, int settlesAt)
    {
        var settledAt = 0;
        // Stops at the first build with anything settled. The limit of 300 builds makes a part
        // that does not settle fail the assertion instead of looping forever.
        for (var build = 1; settledAt == 0 && build <= 3 * Settling; build++)
        {
            var at = Matrix4x4.CreateTranslation(0.01f * Math.Min(build, movesUntil + 1), 0, 0);
            list.Begin(Overview, Lighting.Daylight);
            for (var copy = 0; build != absentAt && copy < (twice ? 2 : 1); copy++)
                list.Add(Cube, at, Color.White, Material.Standard);
            triangles.Build(list);
            if (triangles.SettledTriangleCount > 0)
                settledAt = build;
        }

        // A second copy drawn alike in the same place stays among what is built afresh.
        Assert.Equal((settlesAt, 6, twice ? 6 : 0), (settledAt, triangles.SettledTriangleCount, triangles.SolidIndexCount / 3));
    }

    [Fact]
    public void Many_parts_that_stand_still_settle_together_while_as_many_that_move_stay_fresh()
    {
        // Far more than the tables of what is new start with room for.
        const int Parts = 1500;
        for (var frame = 1; frame <= 62; frame++)
        {
            list.Begin(Overview, Lighting.Daylight);
            for (var i = 0; i < Parts; i++)
            {
                list.Add(Cube, Matrix4x4.CreateTranslation(i % 40, 0, i / 40), Color.White, Material.Standard);
                list.Add(Cube, Matrix4x4.CreateTranslation(i % 40 + 0.001f * frame, 2, i / 40), Color.White, Material.Standard);
            }

            triangles.Build(list);
            // Counted from the list's items and not from Parts, so the numbers hold for whatever
            // the list took in. Moving parts are at height 2, so M42 tells them apart. The check
            // on more than half keeps the test from passing on a nearly empty list.
            var (all, still) = (list.Items.Length, 0);
            foreach (var item in list.Items)
                still += item.Transform.M42 == 0 ? 1 : 0;
            Assert.True(still > Parts / 2);
            Assert.Equal(frame >= 61 ? still * 6 : 0, triangles.SettledTriangleCount);
            Assert.Equal(frame >= 61 ? (all - still) * 6 : all * 6, triangles.SolidIndexCount / 3);
        }
    }

    [Fact]
    public void What_may_show_in_the_view_is_found_in_the_order_drawn_however_often_parts_leave_and_come_back()
    {
        // Small parts leave for a few frames one after another and settle again beside a large one that stays, so that the slots of what
        // left pile up long before they are blank enough to build everything again. Shadows would be, sooner.
        const int Parts = 24;
        var small = Mesh.Build(m => m.Box(default, (1, 1, 1), Color.White));
        var hall = Mesh.Build(m =>
        {
            for (var i = 0; i < 100; i++)
                m.Box(new Vector3(i % 10, 0, i / 10), (0.5f, 0.5f, 0.5f), Color.White);
        });
        // Reused in each round, so the comparison below also needs SettledWithin to replace what
        // the list held.
        var stretches = new List<(int First, int End)>();
        for (var round = 0; round < 3 * Parts; round++)
        {
            for (var frame = 0; frame < Settling; frame++)
            {
                list.Begin(Overview, Lighting.Daylight);
                list.Add(hall, Matrix4x4.CreateTranslation(-12, 0, -12), Color.White, Material.Standard);
                for (var i = 0; i < Parts; i++)
                {
                    // One part is missing in frames 0 to 2. The 97 builds that follow are enough
                    // for it to settle again, which the count of (24 + 100) * 6 confirms.
                    if (i != round % Parts || frame >= 3)
                        list.Add(small, Matrix4x4.CreateTranslation(i % 6, 0, i / 6), Color.White, Material.Standard);
                }

                triangles.Build(list);
            }

            var run = triangles.Settled;
            // The area is expected to take in the whole scene, so the stretches must give back the
            // full run in its order, with nothing left out or drawn twice.
            triangles.SettledWithin(new ViewArea(new Vector2(-2), new Vector2(2)), run.IndexCount, stretches);
            Assert.Equal((Parts + 100) * 6, triangles.SettledTriangleCount);
            Assert.Equal(Drawn(run.Vertices, run.Indices, 0, run.IndexCount),
                stretches.SelectMany(s => Drawn(run.Vertices, run.Indices, s.First, s.End)));
        }
    }

    [Fact]
    public void A_part_is_drawn_exactly_where_its_transform_puts_each_corner()
    {
        var once = new SceneTriangles { Settles = false };
        foreach (var yaw in (float[])[0, 0.31f, 2.37f])
        {
            foreach (var scale in (float[])[1, 0.37f, 2.9f])
            {
                // Uneven scale, turns about several axes and odd fractions make rounding show. The
                // comparison has no tolerance, so positions must be the very floats that
                // Vector3.Transform gives.
                var transform = Matrix4x4.CreateScale(scale, 1.3f * scale, scale) * Matrix4x4.CreateFromYawPitchRoll(yaw, 0.4f, -0.23f)
                    * Matrix4x4.CreateTranslation(-12.71f, 0.33f, 8.09f);
                list.Begin(Overview, Lighting.Daylight);
                list.Add(Tall, transform, Color.White, Material.Standard);
                once.Build(list);

                var corners = Tall.Vertices.ToArray().Select(corner => Vector3.Transform(corner.Position, transform)).ToHashSet();
                // Assert.All passes on an empty array, so this makes sure that there is something
                // to check.
                Assert.NotEqual(0, once.VertexCount);
                Assert.All(once.Vertices[..once.VertexCount], vertex => Assert.Contains(vertex.Position, corners));
            }
        }
    }

    [Fact]
    public void Settled_and_fresh_triangles_draw_what_one_build_of_everything_draws()
    {
        var once = new SceneTriangles { Settles = false };
        var dusk = Lighting.Daylight with { Sunlight = Lighting.Daylight.Sunlight * 0.3f };
        for (var frame = 0; frame < 3 * Settling; frame++)
        {
            // Frames 200 to 219 change the ambient light every time, from 0.8 of dusk's down to
            // 0.781. From 220 on it is plain dusk, so both changing light and steady light after a
            // change are covered.
            var lighting = frame < 2 * Settling ? Lighting.Daylight
                : frame < 2 * Settling + 20 ? dusk with { Ambient = dusk.Ambient * (1 - frame / 1000f) } : dusk;
            var still = frame < Settling + 10 ? 3 : 1;
            Build(still, movedBy: frame, lighting, turned: frame > 2 * Settling + 50);
            once.Build(list);

            // Settled triangles are listed before fresh ones, so the overall order differs from
            // that of one build. Sorting both sides still shows a triangle that is missing or
            // drawn twice.
            Assert.Equal(Drawn(once.Vertices, once.Indices, 0, once.IndexCount).Order(), Drawn(triangles).Order());

            // Translucent triangles blend in order.
            Assert.Equal(
                Drawn(once.Vertices, once.Indices, once.SolidIndexCount, once.IndexCount),
                Drawn(triangles.Vertices, triangles.Indices, triangles.SolidIndexCount, triangles.IndexCount));
            Assert.Equal(once.FacingCount, triangles.FacingCount);
        }
    }

    [Fact]
    public void A_part_that_stopped_but_has_not_settled_is_drawn_to_the_bit_as_one_build_of_it_draws_it()
    {
        var once = new SceneTriangles { Settles = false };
        var dusk = Lighting.Daylight with { Sunlight = Lighting.Daylight.Sunlight * 0.3f };
        // Fifty frames are fewer than settling takes, so everything is still in the fresh arrays
        // and they can be compared whole, in order.
        for (var frame = 0; frame < 50; frame++)
        {
            // It stops, turns with the sign of its zero alone, takes another tint, and stops again under another light and view.
            var turn = frame switch { < 10 => 0.2f * frame, < 20 => 0f, < 25 => -0f, _ => 0.7f };
            var tint = frame is >= 27 and < 30 ? new Color(0.9f, 1, 0.8f) : Color.White;
            var view = frame < 40 ? Overview : Overview with { Rotation = Rotations.Look(new Vector3(-1, -1, 1)) };
            list.Begin(view, frame < 35 ? Lighting.Daylight : dusk);
            list.Add(Tall, Matrix4x4.CreateRotationY(turn) * Matrix4x4.CreateTranslation(turn, 0, 4), tint, Material.Standard);
            list.Add(Cube, Matrix4x4.CreateTranslation(0.01f * frame, 0, 0), Color.White, Plain);
            list.Add(Cube, Matrix4x4.CreateTranslation(3, 0, 0), Color.White, Material.Standard);
            triangles.Build(list);
            once.Build(list);

            Assert.Equal((once.VertexCount, once.IndexCount, once.FacingCount),
                (triangles.VertexCount, triangles.IndexCount, triangles.FacingCount));
            Assert.True(Bits(once.Vertices.AsSpan(0, once.VertexCount))
                .SequenceEqual(Bits(triangles.Vertices.AsSpan(0, triangles.VertexCount))));
            Assert.Equal(once.Indices[..once.IndexCount], triangles.Indices[..triangles.IndexCount]);
        }
    }

    private static ReadOnlySpan<byte> Bits(ReadOnlySpan<SceneVertex> vertices) => MemoryMarshal.AsBytes(vertices);

    [Fact]
    public void A_change_of_light_keeps_what_is_settled_and_colours_it_as_a_fresh_build_would()
    {
        var once = new SceneTriangles { Settles = false };
        var night = Lighting.Daylight with { Sunlight = Vector3.Zero, Ambient = new Vector3(0.3f) };
        for (var frame = 0; frame < 4 * Settling; frame++)
        {
            // The sun sinks from noon to night, and at dusk the lamps come on.
            var share = Math.Clamp((frame - Settling) / (2f * Settling), 0, 1);
            var lighting = Lighting.Daylight with
            {
                Sunlight = Vector3.Lerp(Lighting.Daylight.Sunlight, night.Sunlight, share),
                Ambient = Vector3.Lerp(Lighting.Daylight.Ambient, night.Ambient, share),
            };
            list.Begin(Overview, lighting);
            list.Add(Cube, Matrix4x4.CreateTranslation(2, 0, 0), Color.White, Material.Standard);
            list.Add(Tall, Matrix4x4.CreateTranslation(0, 0, 4), Color.Hex(0xFFE0C0), Material.Standard, indoor: 1);
            list.Add(Cube, Matrix4x4.CreateTranslation(-2, 0, 0), Color.White, Material.Standard, indoor: 0.5f);
            BuildAsOnce(once);

            // Only the lamps coming on builds it again.
            if (frame > Settling + 5 && lighting.Darkness <= 0)
                Assert.Equal(0, triangles.SolidIndexCount);
        }

        Assert.Equal(0, triangles.SolidIndexCount);

        // The device is sent the settled triangles again only where a colour changed.
        var run = triangles.Settled;
        Build(still: 3, movedBy: 0);
        for (var frame = 0; frame < Settling; frame++)
            Build(still: 3, movedBy: 0, Lighting.Daylight with { Sunlight = Lighting.Daylight.Sunlight * 0.5f });
        // Going from 0.5 to 0.50001 of the sun is too little to move a stored colour, so nothing
        // is reported.
        Build(still: 3, movedBy: 0, Lighting.Daylight with { Sunlight = Lighting.Daylight.Sunlight * 0.50001f });
        Assert.Equal(new RunChange(run.VertexCount, 0, 0), triangles.SettledChange);
        // Going to 0.6 does change colours: some vertex is reported, but the index range stays
        // empty, as the same triangles are drawn.
        Build(still: 3, movedBy: 0, Lighting.Daylight with { Sunlight = Lighting.Daylight.Sunlight * 0.6f });
        Assert.Equal((0, 0), (triangles.SettledChange.FirstIndex, triangles.SettledChange.EndIndex));
        Assert.InRange(triangles.SettledChange.FirstVertex, 0, run.VertexCount - 1);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.1f, 1f)]
    public void Light_that_creeps_recolours_only_the_faces_it_moves_by_a_step_of_colour(float sun, float indoor)
    {
        // A frame's worth of a sunset at a time, by day and, with the lamps lit, at night.
        var once = new SceneTriangles { Settles = false };
        var lighting = Lighting.Daylight with { Sunlight = Lighting.Daylight.Sunlight * sun, Ambient = Lighting.Daylight.Ambient * sun };
        var (relit, settledFrames) = (0, 0);
        for (var frame = 0; frame <= 5 * Settling; frame++)
        {
            // The last frame's light leaps, and recolours everything that follows it.
            lighting = frame < 5 * Settling
                ? lighting with { Sunlight = lighting.Sunlight * 0.9998f, Ambient = lighting.Ambient * 0.99995f }
                : lighting with { Sunlight = lighting.Sunlight * 0.8f };
            list.Begin(Overview, lighting);
            list.Add(Cube, Matrix4x4.CreateTranslation(2, 0, 0), Color.White, Material.Standard);
            list.Add(Tall, Matrix4x4.CreateTranslation(0, 0, 4), Color.Hex(0xFFE0C0), Material.Standard, indoor);
            list.Add(Cube, Matrix4x4.CreateRotationY(0.3f) * Matrix4x4.CreateTranslation(-2, 0, 0), Color.Hex(0xC08060), Plain, indoor);
            BuildAsOnce(once);
            // Frames with fresh solid triangles are left out, as parts are still settling then.
            // The leap is left out too, since it is the yardstick below.
            if (triangles.SolidIndexCount == 0 && frame < 5 * Settling)
                (relit, settledFrames) = (relit + triangles.RelitFaceCount, settledFrames + 1);
        }

        Assert.True(lighting.Darkness > 0 == sun < 1);
        Assert.InRange(settledFrames, 3 * Settling, int.MaxValue);
        // After the loop RelitFaceCount is that of the leap, which recolours everything. The
        // creeping frames may recolour at most a quarter of that on average, but more than
        // nothing, or the colours would not follow the light.
        Assert.InRange(relit, 1, settledFrames * triangles.RelitFaceCount / 4);
    }

    [Fact]
    public void A_scene_that_goes_on_as_it_was_allocates_nothing()
    {
        for (var frame = 0; frame < Settling; frame++)
            Build(still: 3, movedBy: frame);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < Settling; frame++)
            Build(still: 3, movedBy: frame);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Parts_that_come_and_go_as_many_as_leave_need_no_more_room_once_the_picture_has_settled()
    {
        // A row that moves on by one part a frame: blanks pile up where parts left until the settled picture is built anew.
        const int Row = 400;
        void Shifted(int by)
        {
            list.Begin(Overview, Lighting.Daylight);
            // The 400 parts spread over 40 * 11 = 440 places, so no two share one, which would
            // keep the second from settling. Part 440 takes the place that part 0 left.
            for (var i = by; i < by + Row; i++)
                list.Add(Cube, Matrix4x4.CreateTranslation(i % 40, 0, i / 40 % 11), Color.White, Material.Standard);
            triangles.Build(list);
        }

        // The first parts to leave and to come also make the lists that each frame uses.
        const int Warm = 10;
        // Frames 0 to 100 hold the row at 0 and settle it. The last nine move it on by 1 to 9, and
        // the counted loop goes on from 10.
        for (var frame = 0; frame < Settling + Warm; frame++)
            Shifted(Math.Max(frame - Settling, 0));
        var rebuilt = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var by = Warm; by <= 3 * Row; by++)
        {
            // Blanks still count as vertices, so a count that drops is the sign that the settled
            // run was built anew.
            var count = triangles.Settled.VertexCount;
            Shifted(by);
            rebuilt += triangles.Settled.VertexCount < count ? 1 : 0;
        }

        // Read before the message below is put together, since the interpolated string allocates
        // even when the check passes.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(rebuilt >= 2, $"built anew {rebuilt} times");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Parts_that_walked_from_the_start_come_to_rest_without_new_room()
    {
        // Guests that walked since they came, stopping together: none of them stood before, and each begins to stand at once.
        const int Walkers = 300;
        void Walk(int frame, bool stopped)
        {
            list.Begin(Overview, Lighting.Daylight);
            for (var i = 0; i < Walkers; i++)
            {
                list.Add(Cube, Matrix4x4.CreateTranslation(i % 30 + (stopped ? 0 : 0.01f * frame), 0, i / 30), Color.White,
                    Material.Standard);
            }
            triangles.Build(list);
        }

        for (var frame = 0; frame < Settling; frame++)
            Walk(frame, stopped: false);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // These 25 frames are short of the sixty needed, so the walkers already stand but have not
        // settled, which the 0 below confirms.
        for (var frame = 0; frame < Settling / 4; frame++)
            Walk(frame, stopped: true);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal((0, Walkers * 6), (triangles.SettledTriangleCount, triangles.SolidIndexCount / 3));
    }

    private void BuildOf(SceneTriangles into, Viewpoint view, params (Mesh Mesh, Matrix4x4 Transform)[] items)
    {
        list.Begin(view, Lighting.Daylight);
        foreach (var (mesh, transform) in items)
            list.Add(mesh, transform, Color.White, Material.Standard);
        into.Build(list);
    }

    /// <summary>What one build of only the given items draws.</summary>
    private List<string> DrawnOf(Viewpoint view, params (Mesh Mesh, Matrix4x4 Transform)[] items)
    {
        var once = new SceneTriangles { Settles = false };
        BuildOf(once, view, items);
        return Drawn(once);
    }

    /// <param name="still">How many cubes stand in a row.</param>
    /// <param name="movedBy">Where the one tall box that walks about is.</param>
    private void Build(int still, int movedBy, Lighting? lighting = null, bool turned = false)
    {
        var view = turned ? Overview with { Rotation = Rotations.Look(new Vector3(-1, -1, 1)) } : Overview;
        list.Begin(view, lighting ?? Lighting.Daylight);
        for (var i = 0; i < still; i++)
            list.Add(Cube, Matrix4x4.CreateTranslation(2 * i, 0, 0), Color.White, Material.Standard);
        // A new movedBy gives a new transform and keeps the box fresh. Passing the same number
        // build after build lets it settle too.
        list.Add(Tall, Matrix4x4.CreateTranslation(0.01f * movedBy, 0, 4), Color.White, Material.Standard);
        triangles.Build(list);
    }

    /// <summary>
    /// Builds the list, and checks that it draws what one build of it alone draws, translucent triangles in the same order.
    /// </summary>
    private void BuildAsOnce(SceneTriangles once)
    {
        triangles.Build(list);
        once.Build(list);
        Assert.Equal(Drawn(once.Vertices, once.Indices, 0, once.IndexCount).Order(), Drawn(triangles).Order());
        Assert.Equal(
            Drawn(once.Vertices, once.Indices, once.SolidIndexCount, once.IndexCount),
            Drawn(triangles.Vertices, triangles.Indices, triangles.SolidIndexCount, triangles.IndexCount));
    }

    private static List<string> Drawn(SceneTriangles triangles) =>
    [
        .. Drawn(triangles.Settled.Vertices, triangles.Settled.Indices, 0, triangles.Settled.IndexCount),
        .. Drawn(triangles.Vertices, triangles.Indices, 0, triangles.IndexCount),
    ];

    /// <summary>Each triangle that draws something, as its corners.</summary>
    private static IEnumerable<string> Drawn(SceneVertex[] vertices, int[] indices, int start, int end)
    {
        for (var i = start; i < end; i += 3)
        {
            // A slot whose first two corners are the same vertex has no area and counts as blank,
            // so a settled run with gaps compares equal to one without. Corners keep their order,
            // so a triangle wound the other way counts as different.
            if (indices[i] != indices[i + 1])
                yield return $"{vertices[indices[i]]} {vertices[indices[i + 1]]} {vertices[indices[i + 2]]}";
        }
    }
}
