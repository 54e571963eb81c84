using System.Diagnostics.CodeAnalysis;
using Engine.Collision;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Headless;

/// <summary>Plays through the real input path, as a person would: it cannot click what is hidden, covered or off screen.</summary>
/// <param name="stepFrame">Runs one frame of the current world.</param>
public sealed class Player(Action stepFrame)
{
    private const int MostNotches = 60;
    private const int FramesPerNotch = 8;

    /// <summary>Shares of a rectangle to try, from its middle outwards.</summary>
    private static readonly Vector2[] Samples =
    [
        .. from x in new[] { 0.5f, 0.3f, 0.7f, 0.1f, 0.9f }
           from y in new[] { 0.5f, 0.3f, 0.7f, 0.1f, 0.9f }
           orderby Vector2.Distance(new Vector2(x, y), new Vector2(0.5f))
           select new Vector2(x, y),
    ];

    private readonly PointerPick pick = new();

    public Player(HeadlessHost host) : this(() => host.Step())
    {
    }

    /// <summary>The texts on screen, from back to front.</summary>
    public static List<string> ReadScreen() =>
    [
        .. UiSystem.Current.Snapshot()
            .Where(placed => placed.Alpha > 0 && placed.Clip.Overlaps(placed.Graphic.Ui.ScreenRect))
            .Select(placed => placed.Graphic).OfType<Label>().Select(label => label.PlainText),
    ];

    /// <summary>A screen point at which a click would reach the object: a control, a part of one, or something with a collider.</summary>
    public Vector2? FindPoint(SceneObject target)
    {
        foreach (var area in target.IsActiveInHierarchy ? AreasOf(target) : [])
        {
            var visible = area.Intersect(Screen.Area);
            foreach (var share in visible.IsEmpty ? [] : Samples)
            {
                if (Reaches(visible.Min + visible.Size * share, target))
                    return visible.Min + visible.Size * share;
            }
        }

        return null;
    }

    public bool CanClick([NotNullWhen(true)] SceneObject? target) => target.IsAlive() && FindPoint(target) is not null;

    /// <summary>Scrolls the target into view if it is in a list, and clicks it. False when it cannot be reached.</summary>
    public bool TryClick(SceneObject target)
    {
        if (FindPoint(target) is null)
            ScrollTo(target);
        if (FindPoint(target) is not { } point)
            return false;
        ClickAt(point);
        return true;
    }

    /// <exception cref="InvalidOperationException">It cannot be reached; the message says what is in the way.</exception>
    public void Click(SceneObject target)
    {
        if (!TryClick(target))
            throw Unreachable(target);
    }

    /// <inheritdoc cref="Click(SceneObject)"/>
    public void Click(Component target) => Click(target.SceneObject);

    public void ClickAt(Vector2 point) => Do(InputEvent.PointerDown(point), InputEvent.PointerUp(point));

    /// <summary>Presses, and keeps pressing until <see cref="Release"/>.</summary>
    public void Hold(Component target) =>
        Do(InputEvent.PointerDown(FindPoint(target.SceneObject) ?? throw Unreachable(target.SceneObject)));

    public void Release() => Do(InputEvent.PointerUp(Input.PointerPosition));

    public void MoveTo(Vector2 point) => Do(InputEvent.PointerMove(point));

    /// <summary>Comes to rest before letting go, so nothing glides on.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        Do(InputEvent.PointerDown(from));
        for (var i = 1; i <= 2 * steps; i++)
            MoveTo(Vector2.Lerp(from, to, MathF.Min(i / (float)steps, 1)));
        Release();
    }

    public void Scroll(Vector2 point, float notches) => Do(InputEvent.Scroll(point, notches));

    public void Press(Key key) => Do(InputEvent.KeyDown(key), InputEvent.KeyUp(key));

    /// <summary>Puts the key down without letting it go; again while it is down, as a held key repeats.</summary>
    public void Hold(Key key) => Do(InputEvent.KeyDown(key));

    public void Release(Key key) => Do(InputEvent.KeyUp(key));

    public void Type(string text) => Do([.. text.Select(InputEvent.Typed)]);

    private static IEnumerable<Rect> AreasOf(SceneObject target)
    {
        if (target is UiObject element)
            return [element.ScreenRect];
        if (Camera.Main is not { } camera)
            return [];
        return target.FindAllInChildren<BoxCollider>().Select(box => Enumerable.Range(0, 8)
            .Select(corner => box.Center + box.Size * (new Vector3(corner & 1, corner >> 1 & 1, corner >> 2) - new Vector3(0.5f)))
            .Select(corner => new Rect(camera.WorldToScreenPoint(box.SceneObject.ToWorld(corner)), Vector2.Zero))
            .Aggregate((all, corner) => all.Union(corner)));
    }

    private bool Reaches(Vector2 point, SceneObject target)
    {
        var receiver = pick.At(point).Receiver<IPointerClickHandler>();
        if (target is not UiObject)
            return pick.Graphic is null && receiver is not null && (receiver.IsInside(target) || target.IsInside(receiver));
        if (target.Find<IPointerClickHandler>() is not null)
            return receiver == target;
        return pick.Graphic?.SceneObject.IsInside(target) == true || receiver?.Find<Selectable>() is not null && target.IsInside(receiver);
    }

    private void ScrollTo(SceneObject target)
    {
        if (target is not UiObject { IsActiveInHierarchy: true } element || target.Parent?.FindInParents<ScrollView>() is not { } list)
            return;
        for (var i = 0; i < MostNotches && FindPoint(list.SceneObject) is { } point; i++)
        {
            var (view, middle) = (list.Viewport.ScreenRect, element.ScreenRect.Center);
            if (view.Contains(middle))
                break;
            Scroll(point, list.Axis == Orientation.Vertical ? MathF.Sign(middle.Y - view.Center.Y) : MathF.Sign(view.Center.X - middle.X));
            for (var frame = 0; frame < FramesPerNotch; frame++)
                stepFrame();
        }
    }

    private InvalidOperationException Unreachable(SceneObject target)
    {
        var cover = AreasOf(target).Select(area => pick.At(area.Center).Graphic).FirstOrDefault();
        var reason = !target.IsActiveInHierarchy ? "it is inactive" : cover is null ? "it is out of reach" : $"{cover.Ui.Path} covers it";
        return new InvalidOperationException($"{target.Path} cannot be clicked: {reason}.");
    }

    private void Do(params InputEvent[] events)
    {
        var input = World.Current.Get<Input>();
        foreach (var next in events)
            input.Enqueue(next);
        while (!input.IsIdle)
            stepFrame();
    }
}
