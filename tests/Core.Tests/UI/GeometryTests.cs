/*
 * Checks layouts, mesh effects, adapters and camera helpers by the numbers they produce. Most
 * tests put a 100 by 100 box under a shared root through Show, which steps one frame so that sizes
 * and meshes are ready to read. Vertices are measured from the middle of the box, from -50 to 50,
 * and screen positions on a screen of 1280 by 720 unless a test changes it. Whatever a test alters
 * after Show needs another step, except where the effect is expected at once.
 */
using Common.TweenHelpers;
using Common.UI;
using Common.Utils;
using Core.UI;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Core.Tests.UI;

public sealed class GeometryTests : WorldTest
{
    /// <summary>
    /// It has no size set, yet the aspect test shows that it fills the screen: fitting into it
    /// gives a width of 1280.
    /// </summary>
    private readonly UiObject root = new UiObject().With(new UiLayer());

    public GeometryTests() => root.Spawn();

    /// <summary>
    /// Four corners of radius 16 take (4 - π) · 256 ≈ 220 off 10,000, which leaves 9780. A radius
    /// of 80 does not fit into a side of 100 and is cut to 50, so the shape becomes a circle of π ·
    /// 2500 ≈ 7854.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 10_000)]
    [InlineData(16, 10 + 4 * (4 + 7), 9780)]
    [InlineData(80, 10 + 4 * (6 + 11), 7854)]
    public void A_rounded_rectangle_fits_its_radii_and_takes_more_segments_for_larger_ones(float radius, int triangles, float area)
    {
        var corners = Show(new RoundedRect(radius)).Require<Graphic>().GetMesh().Vertices.Chunk(3).ToList();

        Assert.Equal(triangles, corners.Count);
        // Each triangle's area is weighted by the mean alpha of its corners, so a rim that fades
        // out counts only in part.
        var covered = corners.Sum(
            t => MathF.Abs(Vector2.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position)) / 2 * t.Average(v => v.Color.A));
        Assert.Equal(area, covered, tolerance: area * 0.03f);
    }

    [Fact]
    public void An_outline_puts_copies_clockwise_at_the_square_of_its_radius_behind_the_graphic()
    {
        var box = Show(new Image { Alpha = 0.5f }, new AdvancedOutline { Pattern = 4, Radius = 2 });
        // A copy is a quad of six vertices. Its first one lies at (-50, -50) before the shift, so
        // adding 50 below leaves the offset alone: a radius of 2 gives 4. The graphic itself comes
        // last and is therefore drawn over its copies.
        var firsts = box.Require<Graphic>().GetMesh().Vertices.Chunk(6).Select(copy => copy[0]).ToList();

        Assert.Equal(
            [new(0, 4), new(4, 0), new(0, -4), new(-4, 0), Vector2.Zero], firsts.Select(v => Vector2.Round(v.Position + new Vector2(50))));
        Assert.Equal([0.25f, 0.25f, 0.25f, 0.25f, 0.5f], firsts.Select(vertex => vertex.Color.A));
    }

    [Fact]
    public void Effects_bend_and_colour_the_mesh_in_turn()
    {
        var box = Show(
            new Image { Alpha = 0.5f },
            new GradientEffect { Colors = new Gradient(Color.Clear, Color.White) },
            new Distortion { OffsetRightTop = new Vector2(10, 0) });
        var vertices = box.Require<Graphic>().GetMesh().Vertices;

        // The colour comes from the gradient but the alpha from the image: the clear end turns
        // black at 0.5, not invisible. Vertex 2 is the right top corner, moved from (50, 50) to
        // (60, 50).
        Assert.Equal((new Vector2(-50, -50), Color.Black.WithAlpha(0.5f)), (vertices[0].Position, vertices[0].Color));
        Assert.Equal((new Vector2(60, 50), Color.White.WithAlpha(0.5f)), (vertices[2].Position, vertices[2].Color));
    }

    [Fact]
    public void A_radial_layout_goes_round_clockwise()
    {
        UiObject[] dots = [.. Enumerable.Range(0, 4).Select(_ => new UiObject().Sized(20))];
        Show([new RadialLayout(), .. dots]);
        // The radius is (100 - 20) / 2 = 40, so the dots just stay inside the box. They start at
        // the bottom and go on to the left, the top and the right.
        Assert.Equal([new(0, -40), new(-40, 0), new(0, 40), new Vector2(40, 0)], dots.Select(dot => Vector2.Round(dot.AnchoredPosition)));
    }

    /// <summary>
    /// One frame covers 16 times its length of the gap from 100 to 200: 16 / 60 of 100 is 26.67. At
    /// 5 frames a second that factor would be 3.2, so it has to be capped at the whole gap.
    /// </summary>
    [Theory]
    [InlineData(60, 126.67f)]
    [InlineData(5, 200)]
    public void A_smoothed_fitter_closes_in_on_its_size_and_never_overshoots(int framesPerSecond, float afterOneFrame)
    {
        Host.FrameSeconds = 1.0 / framesPerSecond;
        var box = Show(new ContentSizeFitterSmoothed { Horizontal = FitMode.PreferredSize });
        box.Element.PreferredWidth = 200;

        Host.Step();
        Assert.Equal(afterOneFrame, box.Size.X, 2);
        Host.Run(1);
        Assert.Equal(new Vector2(200, 100), box.Size);
    }

    [Fact]
    public void Geometries_are_compared_and_clamped_by_where_their_corners_are()
    {
        var parent = new Vector2(200, 100);
        var (geometry, centred) = (RectGeometry.Full, new RectGeometry(new(0.5f), new(0.5f), new(-90, -40), new(90, 40)));
        // In this parent the centred rectangle runs from (10, 10) to (190, 90) and the full one
        // from (0, 0) to (200, 100). Each of the two corners is off by 10 on both axes, 200
        // squared, and together that makes 400.
        Assert.Equal(400, geometry.SqrDistance(centred, parent));

        // With the same rectangle as lower and upper limit the corners can go nowhere else, yet
        // the geometry keeps its own anchors and changes only its offsets.
        geometry.Clamp(centred, centred, parent);
        Assert.Equal(RectGeometry.Full with { OffsetMin = new(10), OffsetMax = new(-10) }, geometry);
    }

    [Fact]
    public void A_world_anchor_follows_its_subject_and_the_camera_until_the_subject_is_gone()
    {
        // Half the height, 360 pixels, shows 3.6 units, so a unit is 100 pixels. The subject at
        // (2, 0) with 1 added upwards lands at (640 + 200, 360 + 100), and the canvas offset lifts
        // it to 467.
        var eye = new SceneObject().With(new Camera { OrthographicSize = 3.6f });
        eye.Spawn();
        var subject = new Template(() => new SceneObject()).Instantiate();
        var marker = Show(
            new WorldAnchor { Anchor = subject, AnchorOffset = Vector3.UnitY, CanvasOffset = new Vector3(0, 7, 0) }.Keep(out var anchor));

        subject.Position = new Vector3(2, 0, 0);
        Host.Step();
        Assert.Equal(new Vector3(840, 467, 0), Vector3.Round(marker.Position));

        // A frame in which nothing moved leaves the marker alone; anything that moves puts it where it belongs.
        marker.Position = Vector3.Zero;
        Host.Step();
        Assert.Equal(new Vector3(840, 467, 0), Vector3.Round(marker.Position));
        eye.Position = new Vector3(1, 0, 0);
        Host.Step();
        Assert.Equal(new Vector3(740, 467, 0), Vector3.Round(marker.Position));
        anchor.CanvasOffset = new Vector3(0, 17, 0);
        Host.Step();
        Assert.Equal(new Vector3(740, 477, 0), Vector3.Round(marker.Position));
        subject.Destroy();
        Host.Step();
        Assert.False(anchor.Enabled);
    }

    [Fact]
    public void A_world_anchor_switches_off_once_what_holds_it_is_taken_from_under_its_layer()
    {
        new SceneObject().With(new Camera()).Spawn();
        var subject = new Template(() => new SceneObject()).Instantiate();
        var holder = root.AddChild(new UiObject());
        holder.AddChild(new UiObject().With(new WorldAnchor { Anchor = subject }.Keep(out var anchor)));
        Host.Step();
        Assert.True(anchor.Enabled);

        var elsewhere = new UiObject();
        elsewhere.Spawn();
        // The holder moves, not the anchor's own object, so the anchor has to notice that a parent
        // further up no longer leads to a layer.
        holder.SetParent(elsewhere);
        Host.Step();
        Assert.False(anchor.Enabled);
    }

    [Fact]
    public void Adapters_keep_clear_of_notches_and_of_the_unsafe_area()
    {
        (Host.Cutouts, Host.SafeArea) = ([new Rect(500, 300, 120, 420)], new Rect(128, 72, 1024, 576));
        // The box spans 590 to 690 across and the cutout 500 to 620. Going right takes 30, going
        // left 190, so it goes right by 30 and the additional 10.
        var button = Show(new RectTransformNotchAdapter
        {
            Adaptation = RectTransformNotchAdapter.AdaptationType.All,
            Directions = RectTransformNotchAdapter.ShiftDirection.Left | RectTransformNotchAdapter.ShiftDirection.Right,
            AdditionalOffset = new Vector2(10, 0),
        });
        var panel = root.AddChild(
            new UiObject().Fill().With(new RectTransformSafeAreaAdapter { Impact = RectTransformSafeAreaAdapter.Side.Horizontal }));
        Host.Run(6);

        Assert.Equal(new Vector2(40, 0), button.AnchoredPosition);
        // 128 / 1280 = 0.1 and (128 + 1024) / 1280 = 0.9. The vertical anchors stay at 0 and 1
        // because only the horizontal side is adapted.
        Assert.Equal((new Vector2(0.1f, 0), new Vector2(0.9f, 1)), (panel.AnchorMin, panel.AnchorMax));
    }

    /// <summary>
    /// The sprite is twice as wide as high. In the parent of 1280 by 720 the width limits the fit,
    /// giving 640 in height, while enveloping needs the full 720 and so a width of 1440.
    /// </summary>
    [Theory]
    [InlineData(AspectMode.WidthControlsHeight, 100, 50)]
    [InlineData(AspectMode.HeightControlsWidth, 200, 100)]
    [InlineData(AspectMode.FitInParent, 1280, 640)]
    [InlineData(AspectMode.EnvelopeParent, 1440, 720)]
    public void A_rectangle_takes_its_sprites_proportions(AspectMode mode, float width, float height)
    {
        var image = new Image { Sprite = new IconSprite("wide") { Aspect = 2 } };
        Assert.Equal(new Vector2(width, height), Show(image, new AspectRatioFitterSprite { Graphics = image, Mode = mode }).Size);
    }

    [Theory]
    [InlineData(CameraFieldOfView.Constraint.Horizontal, 0.5f, 73.898f)]
    [InlineData(CameraFieldOfView.Constraint.Fit, 2, 60)]
    [InlineData(CameraFieldOfView.Constraint.Envelope, 2, 40.893f)]
    public void The_field_of_view_follows_the_aspect(CameraFieldOfView.Constraint constraint, float aspect, float expected)
    {
        new SceneObject().With(
            new Camera().Keep(out var camera), new CameraObservableAspect(), new CameraFieldOfView { Constrained = constraint }).Spawn();
        // The screen changes only after the camera has spawned, so the new aspect has to be
        // noticed while running.
        Host.ScreenSize = new Vector2(1000 * aspect, 1000);
        Host.Step();
        Assert.Equal(expected, camera.FieldOfView ?? 0, 2);
    }

    [Fact]
    public void An_opaque_panel_borrows_its_side_of_the_viewport()
    {
        new SceneObject().With(new Camera().Keep(out var camera)).Spawn();
        var panel = Show(new ObscureRect { Sides = ObscureRect.Side.Bottom, Offset = 10 });
        // The box is centred at 360, so its top is at 410; the offset lifts the edge to 420 and
        // leaves 300 of the 720 pixels.
        Assert.Equal(new Rect(0, 420, 1280, 300), camera.PixelRect);

        panel.IsActive = false;
        Assert.Equal(new Rect(0, 0, 1280, 720), camera.PixelRect);
    }

    [Fact]
    public void A_transition_arcs_to_its_target_and_hands_the_child_over_at_the_end()
    {
        var (source, target) = (new SceneObject(), new SceneObject { LocalPosition = new Vector3(10, 0, 0) });
        var child = source.AddChild(new SceneObject());
        var flat = KeyCurve.Constant(0);
        // The middle key lifts the child by 1 halfway along. The last key must be level with the
        // target, or the child would not end at its position.
        var arc = KeyCurve.Linear((0, 0), (0.5f, EaseSpline.JumpAndReturn.Evaluate(0.5f)), (1, EaseSpline.SineLoop.Evaluate(1)));
        var transition = new TransformTransition(child, target, new(flat, arc, flat), KeyCurve.Linear((0, 0), (1, 1)));

        transition.Apply(0.5f);
        // Halfway the child still belongs to the source; only the call with 1 changes its parent.
        Assert.Equal((new Vector3(5, 1, 0), source), (child.Position, child.Parent));
        transition.Apply(1);
        Assert.Equal((target.Position, target), (child.Position, child.Parent));
    }

    private UiObject Show(params SceneElement[] parts)
    {
        var shown = root.AddChild(new UiObject().Sized(100).With(parts));
        Host.Step();
        return shown;
    }
}
