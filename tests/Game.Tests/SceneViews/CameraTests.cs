/*
 * Drives the camera with simulated pointers and checks where points of the ground end up on the
 * screen. The constructor spawns a tilted orthographic camera of size 10 beside a draggable area
 * from -30 to 30 on both axes, then runs one step before any input. Gestures reach the camera
 * through the player or the move area and take effect as the host steps. Comparing screen
 * positions shows panning, zooming and framing as a user would see them.
 */
using Engine.Rendering;
using Game.View.Cameras;

namespace Game.Tests.SceneViews;

public sealed class CameraTests : IDisposable
{
    private static readonly Vector2 Middle = new(640, 360);

    private readonly HeadlessHost host = new();
    private readonly CameraController camera = new() { SizeRange = new(2, 20) };
    private readonly Player player;

    public CameraTests()
    {
        player = new(host);
        new SceneObject()
            .With(new SceneObject { LocalEuler = new(35, 45, 0) }.With(new Camera { OrthographicSize = 10 }, camera))
            .With(new SceneObject().With(new CameraMoveArea { Bounds = new(-30, -30, 60, 60) }))
            .Spawn(scope: Scope.CreateRoot(builder => builder.Instance(camera)));
        host.Step();
    }

    private Vector3 Position => camera.SceneObject.Position;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(25)]
    public void A_flick_carries_the_ground_along_and_glides_to_a_halt_at_any_game_speed(float timeScale)
    {
        FrameTime.Scale = timeScale;
        World.Current.Get<Input>().Enqueue(InputEvent.PointerDown(Middle));
        host.Step();
        for (var frame = 1; frame <= 8; frame++) player.MoveTo(Middle + new Vector2(10, 5) * frame);
        player.Release();
        // Eight moves of 10 pixels carry the ground 80 to the right; the range leaves room for a
        // little glide on release.
        Assert.InRange(OnScreen(Vector3.Zero).X - Middle.X, 79, 100);

        host.Run(2);
        // The scale goes back to 1 before the last check. A glide that had merely been frozen at
        // scale 0 would go on now and move the camera.
        FrameTime.Scale = 1;
        var rest = Position;
        host.Run(1);

        Assert.Equal(rest, Position);
        Assert.InRange(OnScreen(Vector3.Zero).X - Middle.X, 110, 160);
    }

    [Fact]
    public void Dragging_never_takes_the_camera_out_of_bounds_nor_off_the_surface()
    {
        for (var i = 0; i < 10; i++) player.Drag(new(640, 700), new(640, 20));
        // The bounds start at -30 and are 60 wide, so 30 is the far edge. Straight drags reach it
        // on both axes because the camera is turned by 45 degrees.
        Assert.Equal(new Vector2(30, 30), Position.ToPlan());

        player.Scroll(Middle, -100);
        player.Scroll(Middle, -100);
        // Zoomed far out at the corner of the bounds, the view reaches well past them. Drags that
        // begin near the screen's edges must still catch the ground, or the camera would stay at
        // (30, 30).
        player.Drag(new(1270, 715), new(1270, 615));
        player.Drag(new(10, 700), new(500, 715));
        Assert.NotEqual(new Vector2(30, 30), Position.ToPlan());
    }

    [Theory]
    [InlineData(1, 8.75)]
    [InlineData(8, 6.18)]
    [InlineData(-8, 16.18)]
    public void The_wheel_zooms_about_the_pointer(float notches, float size)
    {
        var spot = new Vector3(5, 0, -2);
        var pointer = OnScreen(spot);

        player.Scroll(pointer, notches);

        Assert.Equal(size, camera.Size, 0.01);
        Assert.InRange(Vector2.Distance(pointer, OnScreen(spot)), 0, 0.1);
    }

    [Fact]
    public void Spreading_two_fingers_zooms_in_about_their_middle()
    {
        var area = Assert.Single(Scenes.FindAll<CameraMoveArea>());
        var spot = new Vector3(5, 0, -2);
        var middle = OnScreen(spot);
        foreach (var side in new[] { -1, 1 })
        {
            area.OnPointerDown(new(middle + new Vector2(80 * side, 0), Id: side));
            // The spread grows from 160 to 200 pixels, so the size becomes 10 × 160 / 200 = 8. The
            // first finger has finished its drag before the second lands; measuring from that
            // landing would give 180 to 200 and a size of 9.
            area.OnDrag(new(middle + new Vector2(100 * side, 0), new(20 * side, 0), Id: side));
        }

        host.Step();

        Assert.Equal(8, camera.Size, 0.01);
        Assert.InRange(Vector2.Distance(middle, OnScreen(spot)), 0, 0.1);
    }

    [Fact]
    public void A_target_is_framed_where_asked_and_one_release_returns_from_several()
    {
        var arrivals = 0;
        camera.SetTarget(Thing(new(-9, 0, 3)), onMoveEnd: () => arrivals += 100);
        host.Step(2);
        var second = Thing(new(12, 0, 7));
        camera.SetTarget(second, screenCenter: new(0.5f, 0.75f), scaleRatio: 2, onMoveEnd: () => arrivals++);
        host.Run(2);

        // The second target replaces the first before the camera arrives, so the first callback,
        // worth 100, must never run.
        Assert.Equal(1, arrivals);
        Assert.Equal(0.75, camera.Camera.WorldToViewportPoint(second.Position).Y, 0.03);
        // A cube with sides of 2 has a diagonal of 2√3, and the scale ratio of 2 makes that 4√3,
        // about 6.93.
        Assert.Equal(4 * MathF.Sqrt(3), camera.Size, 0.1);

        camera.SetFree();
        host.Run(2);
        // The camera returns to the view it had before the first target, not to the one it had
        // when the second took over.
        Assert.Equal((Vector3.Zero, 10, false), (Position, camera.Size, camera.HasTarget(second)));
    }

    [Fact]
    public void A_followed_target_stays_in_the_middle_until_it_is_released()
    {
        var walker = Thing(Vector3.Zero);
        camera.SetFollow();
        camera.SetTarget(walker, onMoveEnd: () => Assert.Fail("A follow has no end"));
        host.Run(1);
        walker.Position = new(8, 0, 1);
        host.Run(1);
        Assert.InRange(Vector2.Distance(Middle, OnScreen(walker.Position)), 0, 1);

        // Unlike the plain release, passing false leaves the camera where it is, and the walker's
        // next move must not pull it along.
        camera.SetFree(false);
        var released = Position;
        walker.Position = Vector3.Zero;
        host.Run(1);
        Assert.Equal(released, Position);
        // Catches a failure of the callback above that the host may have collected instead of
        // letting it reach the test.
        Assert.Empty(host.Errors);
    }

    private static SceneObject Thing(Vector3 position)
    {
        var thing = new SceneObject { LocalPosition = position }.With(new TwoMetreCube());
        thing.Spawn();
        return thing;
    }

    private Vector2 OnScreen(Vector3 point) => camera.Camera.WorldToScreenPoint(point);

    /// <summary>
    /// Gives a target the bounds that the camera needs to work out its size when framing it.
    /// </summary>
    private sealed class TwoMetreCube : Component, IBounded
    {
        public Bounds LocalBounds => new(Vector3.Zero, new(2));
    }
}
