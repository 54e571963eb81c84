namespace Game.UI.Tutorial;

/// <summary>A hand that points at the control or the spot of the scene where it is put.</summary>
public sealed class Finger : Component, IDisposable
{
    /// <summary>
    /// Half the side of the square that the ring covers at its widest beat, in layout units: it is 72 across, and swells by a tenth.
    /// </summary>
    public const float RingReach = 40;

    /// <summary>Half the side of the square that the glove covers, in layout units.</summary>
    public const float GloveReach = 30;

    /// <summary>How far along its way from the tip the glove's middle stands, in layout units, as it taps.</summary>
    private const float GloveNear = 38, GloveFar = 56;

    /// <summary>
    /// The hand shows from the second frame, once a new window has laid out its words, and is placed again after this many, once
    /// it has settled its texts.
    /// </summary>
    private const int PlacingFrames = 10;

    /// <summary>
    /// What going without the ring costs, as against the ring's reaching that deep into words or another control: on a button that
    /// its label fills, the bare hand points at the end of it.
    /// </summary>
    private const float Ringless = 0.5f;

    /// <summary>Half the side of the fingertip, in layout units.</summary>
    private const float TipReach = 8;

    /// <summary>The turns tried away from the one that the lesson asked for.</summary>
    private const int Turns = 12;

    /// <summary>The shares of its control's width and height at which the tip is tried.</summary>
    private static readonly float[] Shares = [.. Enumerable.Range(1, 19).Select(step => step / 20f)];

    private UiLayer? layer;
    private bool isPlaced;
    private int placings;
    private Vector3? asked;

    /// <summary>The hand alone, without whatever else marks the spot.</summary>
    public SceneObject? Hand { get; init; }

    /// <summary>The picture of the hand, which the hand turns and taps with.</summary>
    public SceneObject? Glove { get; init; }

    /// <summary>The ring round the tip. It stays upright however the hand turns, so that its corners reach no further.</summary>
    public SceneObject? Ring { get; init; }

    /// <summary>The turn that the lesson asked for, from which the hand chooses its own.</summary>
    public Vector3? AskedTurn => asked;

    public Finger HideFinger()
    {
        Hand?.IsActive = false;
        return this;
    }

    /// <param name="rotation">
    /// Euler angles in degrees. The hand keeps it unless the ring or the glove would cover a word or another control.
    /// </param>
    public Finger Rotate(Vector3 rotation)
    {
        SceneObject.LocalEuler = rotation;
        asked = rotation;
        return this;
    }

    /// <summary>Puts it at that share of its control's rectangle.</summary>
    public Finger Anhor(Vector2 point)
    {
        isPlaced = true;
        if (SceneObject is UiObject rectangle)
            rectangle.AnchorMin = rectangle.AnchorMax = point;
        return this;
    }

    /// <summary>Draws it above everything else of the layer that it sits in.</summary>
    public Finger PinTop(bool onTop)
    {
        if (layer is null && onTop && SceneObject.FindInParents<UiLayer>() is { } outer)
            layer = SceneObject.Add(new UiLayer { SortingOrder = outer.EffectiveOrder + 1 });
        layer?.OverrideSorting = onTop;
        return this;
    }

    public void Dispose() => SceneObject.Destroy();

    /// <summary>
    /// What the hand must leave clear in the window of its control, in screen pixels: every word on show, the control's own among
    /// them, and every other control. Whatever holds the control, such as the card that a button sits on, is not in the way.
    /// </summary>
    public static List<(Rect Rect, bool IsText, SceneObject Part)> Obstacles(UiObject control)
    {
        var window = InWindow.WindowOf(control);
        var drawn = new List<(SceneObject Part, Rect Rect, bool IsText)>();
        foreach (var placed in UiSystem.Current.Snapshot())
        {
            if (!InWindow.IsShown(placed, window) || placed.Graphic.SceneObject.FindInParents<Finger>() is not null)
                continue;
            var rect = InWindow.OnScreen(placed);
            if (!rect.IsEmpty)
                drawn.Add((placed.Graphic.Ui, rect, InWindow.IsWords(placed)));
        }

        var target = control.ScreenRect;
        var found = drawn.Where(part => part.IsText).Select(part => (part.Rect, true, part.Part)).ToList();
        foreach (var other in window.FindAllInChildren<Selectable>())
        {
            if (other.SceneObject is not UiObject { IsActiveInHierarchy: true } element || control.IsInside(element)
                || element.IsInside(control) || element.ScreenRect is var rect && (rect.IsEmpty || rect.Contains(target.Center)))
                continue;
            if (drawn.Exists(part => part.Part.IsInside(element)))
                found.Add((rect, false, element));
        }

        // The note that a refusing control shows when clicked lies in wait, faded out: the hand must leave it clear for that click.
        foreach (var tip in window.FindAllInChildren<ButtonToolTip>())
        {
            if (tip.ToolTip.SceneObject is UiObject { IsActiveInHierarchy: true } note && note.ScreenRect is { IsEmpty: false } rect
                && tip.SceneObject.FindInParents<Selectable>() is { IsInteractable: false } refusing && refusing.SceneObject != control
                && !found.Exists(part => part.Part == note))
                found.Add((rect, true, note));
        }

        return found;
    }

    /// <summary>
    /// What the ring at its widest beat covers in the window, a word or another control, or the glove of the words; null while they
    /// are clear.
    /// </summary>
    public string? FindCovered()
    {
        const float Grazing = 0.1f;
        if (SceneObject.Parent is not UiObject { Rect.Width: > 0 } control || Glove is not UiObject { IsActiveInHierarchy: true } glove)
            return null;
        var (scale, ring) = (control.ScreenRect.Width / control.Rect.Width, Ring as UiObject);
        foreach (var (rect, isText, part) in Obstacles(control))
        {
            if (ring is { IsActiveInHierarchy: true } && Depth(ring.ScreenRect.Center, RingReach * scale, rect) > Grazing)
                return $"the finger's ring on {control.Path} covers {(isText ? "the words" : "the control")} {part.Path}";
            if (isText && Depth(glove.ScreenRect.Center, GloveReach * scale, rect) > Grazing)
                return $"the finger's glove on {control.Path} covers the words {part.Path}";
        }

        return null;
    }

    /// <summary>How deep a square of that half side at that point reaches into the rectangle, as a share of the half side.</summary>
    public static float Depth(Vector2 middle, float reach, Rect rect)
    {
        var into = Vector2.Min(middle - rect.Min, rect.Max - middle) + new Vector2(reach);
        return into.X <= 0 || into.Y <= 0 ? 0 : MathF.Min(MathF.Min(into.X, into.Y), 2 * reach) / reach;
    }

    /// <summary>
    /// Places the tip on its control and turns the hand so that neither the ring nor the glove covers a word or another control of
    /// the window: of the turns and places that leave them clear, the one nearest to the turn asked for and the middle.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (isPlaced || Hand is null || SceneObject is not UiObject { Parent: UiObject control } rectangle)
            return;
        var bounds = control.ScreenRect;
        if (bounds.Width <= 0 || bounds.Height <= 0 || control.Rect.Width <= 0)
            return;
        isPlaced = ++placings >= PlacingFrames;
        Hand.Parent?.IsActive = placings > 1;
        if (placings != 2 && !isPlaced)
            return;
        var scale = bounds.Width / control.Rect.Width;
        var obstacles = Obstacles(control);
        var start = asked ?? SceneObject.LocalEuler;
        var (best, bestCost) = ((Turn: start, Share: new Vector2(0.5f), HasRing: true), float.MaxValue);
        for (var turn = 0; turn < Turns; turn++)
        {
            var euler = start with { Z = start.Z + turn * 360f / Turns };
            SceneObject.LocalEuler = euler;
            var reach = Vector3.TransformNormal(Vector3.UnitY, Hand.WorldMatrix);
            var way = Vector2.Normalize(new Vector2(reach.X, reach.Y));
            if (float.IsNaN(way.X))
                continue;
            var turned = MathF.Min(turn, Turns - turn) * 0.02f;
            foreach (var x in Shares)
            {
                foreach (var y in Shares)
                {
                    var share = new Vector2(x, y);
                    var tip = bounds.Min + share * bounds.Size;
                    var cost = turned + Vector2.Distance(share, new Vector2(0.5f)) * 0.1f + MathF.Max(
                        Cost(tip + way * GloveNear * scale, GloveReach * scale, obstacles, text: 3, control: 1),
                        Cost(tip + way * GloveFar * scale, GloveReach * scale, obstacles, text: 3, control: 1));
                    var ringed = cost + Cost(tip, RingReach * scale, obstacles, text: 10, control: 10);
                    var bare = cost + Ringless + Cost(tip, TipReach * scale, obstacles, text: 10, control: 10);
                    if (MathF.Min(ringed, bare) < bestCost)
                        (best, bestCost) = ((euler, share, ringed <= bare), MathF.Min(ringed, bare));
                }
            }
        }

        SceneObject.LocalEuler = best.Turn;
        rectangle.AnchorMin = rectangle.AnchorMax = best.Share;
        Ring?.LocalRotation = Quaternion.Inverse(SceneObject.LocalRotation);
        Ring?.IsActive = best.HasRing;
    }

    /// <summary>What a square of the hand costs : how deep it reaches into what it must leave clear, and off screen.</summary>
    private static float Cost(
        Vector2 middle, float reach, List<(Rect Rect, bool IsText, SceneObject Part)> obstacles, float text, float control)
    {
        var (screen, half) = (Screen.Area, new Vector2(reach));
        var outside = Vector2.Max(screen.Min - (middle - half), Vector2.Zero)
            + Vector2.Max(middle + half - screen.Max, Vector2.Zero);
        var cost = (outside.X + outside.Y) / reach;
        foreach (var (rect, isText, _) in obstacles)
            cost += Depth(middle, reach, rect) * (isText ? text : control);
        return cost;
    }
}
