/*
 * These tests follow a scene from its objects to its triangles: SceneDrawList collects what the
 * camera sees, and SceneTriangles builds vertices and indices from that list. The constructor
 * spawns a tilted camera at the origin, Place adds a cube and Draw does one fresh collection and
 * build. Tests about what is kept between pictures hold on to one list and collect into it again
 * after a change. Others fill a list by hand with Begin and Add, without the camera.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class SceneDrawingTests : IDisposable
{
    private static readonly Mesh Cube = Mesh.Build(m => m.Box(default, (1, 1, 1), Color.White));

    private readonly HeadlessHost host = new();
    private readonly Camera camera = new();

    /// <summary>
    /// Turned 35 degrees down and 45 to the side, the camera sees three faces of an upright cube:
    /// the top and those towards -x and -z. Field initializers run before this body, so the host is
    /// there when the camera spawns.
    /// </summary>
    public SceneDrawingTests() => new SceneObject { LocalEuler = new(35, 45, 0) }.With(camera).Spawn();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(null)]
    [InlineData(60f)]
    public void A_point_is_drawn_where_it_is_reported_and_picked(float? fieldOfView)
    {
        (camera.FieldOfView, camera.PixelRect) = (fieldOfView, new Rect(100, 300, 800, 400));
        // To the right of the camera, above its middle line and ahead of it.
        var point = camera.SceneObject.ToWorld(new Vector3(2, 1, 9));

        var onScreen = camera.WorldToScreenPoint(point);
        var ray = camera.ScreenPointToRay(onScreen);
        var drawn = Vector4.Transform(point, camera.Viewpoint.ViewProjection);

        // The picture's middle is at 100 + 800 / 2 = 500 and 300 + 400 / 2 = 500, so a point up
        // and to the right lies beyond both. A mapping that forgot the rectangle's offset would
        // fail here.
        Assert.True(onScreen is { X: > 500, Y: > 500 });
        Assert.InRange(Vector3.Distance(ray.PointAt(Vector3.Distance(ray.Origin, point)), point), 0, 0.01);
        // Dividing by W gives -1 to 1 across the picture, while the viewport runs from 0 to 1,
        // hence twice the value less one.
        Assert.InRange(Vector2.Distance(drawn.AsVector2() / drawn.W, 2 * camera.WorldToViewportPoint(point) - Vector2.One), 0, 1e-4);
    }

    [Fact]
    public void A_restored_viewport_follows_the_window_again()
    {
        var whole = camera.PixelRect;
        camera.PixelRect = new Rect(0, 300, 1280, 420);
        // Giving back the rectangle read at the start must not pin it to the old window size, or
        // the aspect would not become 1 below.
        camera.PixelRect = whole;
        host.ScreenSize = new Vector2(1000, 1000);

        Assert.Equal(1, camera.Aspect);
    }

    [Fact]
    public void Only_the_near_sides_of_what_is_shown_and_in_view_are_drawn()
    {
        // Straight back along the view, which without perspective leaves it in the picture; this
        // is one of the two cubes counted below.
        Place(-20 * camera.SceneObject.Forward);
        // A negative scale turns the winding of the faces round, and still the near ones must be
        // chosen.
        Place(Vector3.Zero).SceneObject.LocalScale = new Vector3(-1, 1, 1);
        Place(new Vector3(0, 30, 0));
        Place(Vector3.Zero).SceneObject.IsActive = false;
        Place(Vector3.Zero).SceneObject.LocalScale = Vector3.Zero;

        var triangles = Draw();

        // Two cubes, three near faces each, six indices to a face. The cube 30 up, the inactive
        // one and the one of no size add nothing.
        Assert.Equal(2 * 3 * 6, triangles.IndexCount);
        // Only the bottom and the faces towards +x and +z meet at this corner, and all three look
        // away from the camera.
        Assert.DoesNotContain(triangles.Vertices[..triangles.VertexCount], vertex => vertex.Position == new Vector3(0.5f, 0, 0.5f));
    }

    [Fact]
    public void A_further_material_is_a_pass_over_the_solid_body_that_follows_its_colour()
    {
        var highlight = new Material { IsPlain = true, IsUnlit = true };
        Place(Vector3.Zero).Materials = [Material.Standard, highlight];
        // Changed after the material was handed over, so the colour has to be read when drawing.
        highlight.Color = new Color(1, 0, 0, 0.5f);

        var triangles = Draw();

        // The body's three near faces make 18 solid indices, and the further pass repeats them
        // after those.
        Assert.Equal((18, 36), (triangles.SolidIndexCount, triangles.IndexCount));
        Assert.Equal(highlight.Color.Pack(), triangles.Vertices[triangles.VertexCount - 1].Color);
    }

    [Fact]
    public void Renderers_are_collected_as_they_are_now_in_the_order_enabled_and_a_freed_place_is_filled_first()
    {
        var big = Mesh.Build(m => m.Box(default, (2, 2, 2), Color.White));
        var (first, second, third) = (Place(Vector3.Zero), Place(Vector3.UnitX), Place(Vector3.UnitY));
        var list = new SceneDrawList();
        // This first collection lets the list keep something of each renderer, so that the second
        // has to notice all the changes between them.
        list.Collect(camera);
        second.SceneObject.IsActive = false;
        // Spawned after the second was switched off, so it takes the freed place between first and
        // third.
        var fourth = Place(Vector3.UnitZ);
        (first.Mesh, first.Tint, third.Indoor) = (big, new Color(1, 0, 0, 1), 1);
        third.Materials = [Material.Standard, new Material { Color = new Color(0, 1, 0, 0.5f) }];
        // Out of view for now, which is why the expected list lacks it; the third gives two items,
        // one for each material.
        fourth.SceneObject.Position = new Vector3(0, 30, 0);
        first.SceneObject.Position = Vector3.UnitX;

        list.Collect(camera);

        Assert.Equal(
            [(big, Vector3.UnitX, new Color(1, 0, 0, 1), 0f), (Cube, Vector3.UnitY, Color.White, 1f),
                (Cube, Vector3.UnitY, new Color(0, 1, 0, 0.5f), 1f)],
            list.Items.ToArray().Select(item => (item.Mesh, item.Transform.Translation, item.Tint, item.Indoor)));
        fourth.SceneObject.Position = Vector3.Zero;
        list.Collect(camera);
        Assert.Equal([big, Cube, Cube, Cube], list.Items.ToArray().Select(item => item.Mesh));
        // Back in view, the fourth comes second in the list and not last, which shows the place it
        // filled.
        Assert.Equal(Vector3.Zero, list.Items[1].Transform.Translation);
    }

    [Fact]
    public void A_long_list_is_collected_as_its_renderers_stand_now_whether_they_moved_or_not()
    {
        // Rows of ten in the camera's own plane, all within its view.
        var renderers = Enumerable.Range(0, 150)
            .Select(i => Place(camera.SceneObject.ToWorld(new Vector3(i % 10 * 0.3f - 1.5f, i / 10 * 0.2f - 1.5f, 0))))
            .ToArray();
        var list = new SceneDrawList();
        list.Collect(camera);
        // Moves every seventh and leaves the rest, so moved and unmoved renderers alternate in one
        // collection. Neither 64 nor 127 is a multiple of 7, so those two change only in the lines
        // below.
        for (var i = 0; i < renderers.Length; i += 7)
            renderers[i].SceneObject.Position += 0.1f * camera.SceneObject.Up;
        renderers[64].SceneObject.Position += 30 * camera.SceneObject.Right;
        renderers[127].SceneObject.IsActive = false;

        list.Collect(camera);

        // The expected matrices are read now, after the moves, and in the order of spawning.
        Assert.Equal(
            renderers.Where((_, i) => i is not (64 or 127)).Select(renderer => renderer.SceneObject.WorldMatrix),
            list.Items.ToArray().Select(item => item.Transform));
    }

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("its parent moves aside", true)]
    [InlineData("its parent moves out of view", false)]
    [InlineData("the camera zooms in", false)]
    [InlineData("the camera zooms in and back out", true)]
    [InlineData("its material fades out", false)]
    public void What_is_kept_of_a_renderer_from_the_last_collection_holds_only_until_its_place_the_lens_or_its_look_changes(
        string change, bool isCollected)
    {
        // Made for this test alone, because one case fades it out.
        var material = new Material();
        var parent = new SceneObject { Position = camera.SceneObject.ToWorld(new Vector3(3, 0, 0)) };
        parent.With(new SceneObject().With(new MeshRenderer { Mesh = Cube, Materials = [material] }.Keep(out var renderer))).Spawn();
        var list = new SceneDrawList();
        list.Collect(camera);
        // Shows that it was collected to begin with; otherwise the cases that expect nothing would
        // prove nothing.
        Assert.Single(list.Items.ToArray());

        var right = camera.SceneObject.Right;
        Action act = change switch
        {
            "its parent moves aside" => () => parent.Position -= right,
            "its parent moves out of view" => () => parent.Position += 30 * right,
            "the camera zooms in" => () => camera.OrthographicSize = 1,
            "the camera zooms in and back out" => () =>
            {
                camera.OrthographicSize = 1;
                // Collects while the renderer is out of view, so that the zoom back has to bring
                // it in again.
                list.Collect(camera);
                camera.OrthographicSize = 5;
            }
            ,
            "its material fades out" => () => material.Color = Color.White.WithAlpha(0),
            _ => () => { }
            ,
        };
        act();
        list.Collect(camera);

        Assert.Equal(isCollected ? [renderer.SceneObject.WorldMatrix] : [], list.Items.ToArray().Select(item => item.Transform));
    }

    [Fact]
    public void Night_dims_the_outdoors_but_not_lamps_or_rooms()
    {
        new SceneObject { LocalRotation = Sun.DefaultRotation }.With(new Sun { Intensity = 0.1f }).Spawn();
        var renderer = Place(Vector3.Zero);
        // The lowest byte of the first vertex's colour, from a fresh drawing at each call, so the
        // changes between calls show.
        uint Red() => Draw().Vertices[0].Color & 255;

        var outdoors = Red();
        renderer.SetValue(MeshRenderer.IndoorKey, 1);
        var indoors = Red();
        renderer.Mesh = Mesh.Build(m => m.Glow().Add(Cube));

        Assert.True(outdoors < 128 && indoors > 170);
        // The glowing mesh keeps the full 255 in spite of the weak sun.
        Assert.Equal(255u, Red());
    }

    [Fact]
    public void An_effect_plays_its_rate_and_bursts_once_and_its_particles_live_out()
    {
        // The emitter sits on a child and does not start by itself, so it plays only if the
        // parent's Play reaches it.
        var emitter = new ParticleEmitter
        {
            PlayOnEnable = false,
            Loop = false,
            RateOverTime = 10.5f,
            Bursts = [new Burst(0, 5, Cycles: 3), new Burst(0.5f, 100, Probability: 0)],
            StartLifetime = 2,
        };
        new SceneObject().With(new ParticleEmitter().Keep(out var parent), new SceneObject().With(emitter)).Spawn();

        parent.Play();
        host.Run(1.2);
        // Three bursts of 5 make 15 and the rate adds 10, the half particle of 10.5 being dropped;
        // the burst of 100 has probability 0. Emission has ended, but with a lifetime of 2 none
        // has died yet.
        Assert.Equal((false, 25), (emitter.IsPlaying, emitter.ParticleCount));

        // Now at 3.7 seconds, more than 2 after emission ended, so even the youngest is gone.
        host.Run(2.5);
        Assert.Equal(0, emitter.ParticleCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Particles_out_of_a_narrow_view_are_left_out_and_the_rest_drawn_as_a_wide_view_draws_them(bool followsObject)
    {
        var emitter = new ParticleEmitter
        {
            PlayOnEnable = false,
            FollowsObject = followsObject,
            Shape = new(EmitterShapeType.Sphere),
            StartSpeed = 6,
            StartLifetime = 5,
            Spin = 90,
            EndSize = 4,
            Gravity = 1,
        };
        // Moved and scaled unevenly, so that a mistake in applying the object's matrix would show.
        new SceneObject { Position = new Vector3(1, 0, -0.5f), LocalScale = new Vector3(0.5f, 0.8f, 1.3f) }.With(emitter).Spawn();
        emitter.Emit(400);
        host.Run(0.5);
        var list = new SceneDrawList();
        camera.OrthographicSize = 100;
        list.Collect(camera);
        // Copied out before the list is collected into again.
        var everywhere = list.Items.ToArray();

        camera.OrthographicSize = 1.5f;
        list.Collect(camera);
        // The wide view's items are added by hand under the narrow view, so Add decides which to
        // leave out. Collect must come to the same items, equal in every value and in the same
        // order.
        var expected = new SceneDrawList();
        expected.Begin(list.Viewpoint, list.Lighting);
        foreach (var item in everywhere)
            expected.Add(item.Mesh, item.Transform, item.Tint, item.Material);

        Assert.Equal(400, everywhere.Length);
        // Guards the comparison above: it would say little if the narrow view kept all particles
        // or none.
        Assert.InRange(list.Items.Length, 20, 380);
        Assert.Equal(expected.Items.ToArray(), list.Items.ToArray());
    }

    [Fact]
    public void Translucent_parts_are_drawn_from_the_farthest_and_those_as_far_in_the_order_listed()
    {
        var (list, triangles) = (new SceneDrawList(), new SceneTriangles { Settles = false });
        var box = Mesh.Build(m => m.Box(default, (1, 1, 1), Color.White));
        list.Begin(new Viewpoint(Vector3.Zero, Quaternion.Identity, Size: 50, Aspect: 1, -100, 100), Lighting.Daylight);
        // Holds ties on purpose: 3, 0 and -2 each come twice.
        float[] depths = [3, -2, 0, 3, -7.5f, 0, 12, -2, 0.25f];
        for (var i = 0; i < depths.Length; i++)
            list.Add(box, Matrix4x4.CreateTranslation(3 * i, 0, depths[i]), Color.White.WithAlpha(0.5f), Material.Standard);

        triangles.Build(list);

        var drawn = new List<int>();
        // Translucent indices follow the solid ones, so the walk starts where those end.
        for (var i = triangles.SolidIndexCount; i < triangles.IndexCount; i++)
        {
            // Part i is centred on x = 3i and reaches 0.5 to each side, so a third of any of its
            // corners rounds to i. Noting a part only when it changes would list it twice if its
            // triangles were torn apart.
            var part = (int)MathF.Round(triangles.Vertices[triangles.Indices[i]].Position.X / 3);
            if (drawn.Count == 0 || drawn[^1] != part)
                drawn.Add(part);
        }

        // From the largest z down: 12, then both 3s as parts 0 and 3, 0.25, both 0s as 2 and 5,
        // both -2s as 1 and 7, and -7.5.
        Assert.Equal([6, 0, 3, 8, 2, 5, 1, 7, 4], drawn);
    }

    /// <summary>
    /// Without a height nothing is left out. Scale times height does not settle it alone: 1 at 100
    /// pixels is dropped, while 0.025 at 4000 is kept.
    /// </summary>
    [Theory]
    [InlineData(0.1f, null, true)]
    [InlineData(0.1f, 100f, false)]
    [InlineData(0.1f, 2000f, true)]
    [InlineData(1f, 100f, false)]
    [InlineData(0.025f, 4000f, true)]
    [InlineData(2f, 100f, true)]
    public void Specks_are_left_out_by_their_size_in_the_picture_and_only_on_request(float scale, float? pixelsHigh, bool isKept)
    {
        var (list, triangles) = (new SceneDrawList(), new SceneTriangles());
        list.Begin(new Viewpoint(Vector3.Zero, Quaternion.Identity, Size: 50, Aspect: 1, -10, 10), Lighting.Daylight);
        list.Add(Cube, Matrix4x4.CreateScale(scale), Color.White, Material.Standard);

        triangles.Build(list, pixelsHigh);

        // The one face towards the viewer counts as two triangles whether it is kept or not, so
        // FacingCount is taken before specks are left out.
        Assert.Equal((2, isKept), (triangles.FacingCount, triangles.IndexCount > 0));
    }

    /// <summary>
    /// Keep hands the renderer out of the chained expression, so that a test can change it after it
    /// has spawned.
    /// </summary>
    private static MeshRenderer Place(Vector3 position)
    {
        new SceneObject { Position = position }.With(new MeshRenderer { Mesh = Cube }.Keep(out var renderer)).Spawn();
        return renderer;
    }

    /// <summary>
    /// New objects at each call, so nothing kept from an earlier picture can colour the result.
    /// </summary>
    private SceneTriangles Draw()
    {
        var (list, triangles) = (new SceneDrawList(), new SceneTriangles());
        list.Collect(camera);
        triangles.Build(list);
        return triangles;
    }
}
