using Core.UI;
using Engine.Animation;
using Engine.UI;
using Game.UI.Tutorial;
using static Content.UI.Skin;
using static Content.UI.UiKit;

namespace Content.UI;

/// <summary>What the tutorial draws over the game to catch the eye. None of it takes the pointer.</summary>
public static class LessonMarks
{
    /// <summary>Over the tap area's shade.</summary>
    private const int WorldFingerOrder = 5100;

    /// <summary>Under the HUD.</summary>
    private const int BattleFrameOrder = 500;

    private const string Hand = nameof(Hand);
    private const string Glove = nameof(Glove);
    private const string Mark = nameof(Mark);

    private static readonly AnimatorGraph Tapping = AnimatorGraph.Playing(AnimationClip.Loop("Tapping", 0.9f)
        .Move(Glove, Axis.Y, 18, 0, 18).Scale(Mark, Axis.X, 0.7f, 1.1f, 0.7f).Scale(Mark, Axis.Y, 0.7f, 1.1f, 0.7f));

    private static readonly AnimatorGraph Breathing = AnimatorGraph.Playing(AnimationClip.Loop("Breathing", 1.1f)
        .Scale(Mark, Axis.X, 1, 1.04f, 1).Scale(Mark, Axis.Y, 1, 1.1f, 1));

    /// <summary>Its tip is at the middle of the control. Unturned, it comes from the upper right.</summary>
    public static Template<Finger> CanvasFinger { get; } = new(() => new UiObject(nameof(Finger)).Floating().With(
        Pointer().With(new UiLayer(), new RelativeDrawOrder { Order = 20 }).Keep(out var pointer),
        new Finger { Hand = pointer.FindChild(Hand), Glove = pointer.FindChild($"{Hand}/{Glove}"), Ring = pointer.FindChild(Mark) }));

    public static Template<Finger> WorldFinger { get; } =
        new(() => new SceneObject(nameof(Finger)).With(new Finger(), new ScreenMarker { Marker = new Template(OverScene) }));

    /// <summary>A golden rim that shows from behind what it is put on.</summary>
    public static Template<Finger> Glow { get; } = new(() => new UiObject(nameof(Glow)).Fill().Untouchable().With(
        new Animator { Graph = Breathing },
        Rounded(Coins, radius: 18).Named(Mark).Fill(-5).With(new UiLayer(), new RelativeDrawOrder { Order = -1 }),
        new Finger()));

    /// <summary>A red glow along the edges of the screen.</summary>
    public static Template BattleFrame { get; } = new(() =>
    {
        const float Depth = 0.14f;
        return new UiObject("Battle frame").With(
            new UiLayer { SortingOrder = BattleFrameOrder, TakesInput = false },
            Edge(new(Vector2.Zero, new(Depth * 9 / 16, 1)), Vector2.UnitX),
            Edge(new(new(1 - Depth * 9 / 16, 0), Vector2.One), -Vector2.UnitX),
            Edge(new(Vector2.Zero, new(1, Depth)), Vector2.UnitY),
            Edge(new(new(0, 1 - Depth), Vector2.One), -Vector2.UnitY));
    });

    private static UiObject OverScene() =>
        new UiObject("Finger over the scene").With(new UiLayer { SortingOrder = WorldFingerOrder }, Pointer().With(new WorldAnchor()));

    private static UiObject Pointer()
    {
        var glove = Icon("finger", 76).Named(Glove);
        glove.Pivot = Align.Bottom.ToShare();
        return new UiObject(nameof(Pointer)).Untouchable().With(
            new Animator { Graph = Tapping },
            Icon("ring", 72).Named(Mark),
            new UiObject(Hand) { LocalEuler = new Vector3(0, 0, -30) }.With(glove));
    }

    private static UiObject Edge(RectGeometry geometry, Vector2 inwards)
    {
        var edge = new UiObject(nameof(Edge)).With(new Image { Color = Bad.WithAlpha(0.6f) }, new FadeOut(inwards));
        geometry.Apply(edge);
        return edge;
    }

    /// <summary>Makes a rectangle clear along the side that lies in the direction. A gradient effect would leave its alpha alone.</summary>
    private sealed class FadeOut(Vector2 direction) : MeshEffect
    {
        public override void Modify(UiMesh mesh)
        {
            var middle = Vector2.Zero;
            foreach (var vertex in mesh.Span)
                middle += vertex.Position / mesh.Span.Length;
            foreach (ref var vertex in mesh.Span)
                vertex.Color = Vector2.Dot(vertex.Position - middle, direction) > 0 ? vertex.Color.WithAlpha(0) : vertex.Color;
        }
    }
}
