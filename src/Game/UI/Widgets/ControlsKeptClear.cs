using Core.UI;
using Core.Utils;
using Engine.UI;
using Game.UI.Tutorial;

namespace Game.UI;

/// <summary>
/// Lists what the HUD draws in sight (its pills, cards, strips, buttons and toasts), and the parts that other windows count among
/// its controls (<see cref="KeptClear"/>), as <see cref="KeepClearAreas"/>. Labels over the scene fade while they run into one, and
/// a marker that can be clicked, such as the gift, steps out from behind it instead of being half hidden there. It goes beside the
/// HUD rather than on it, as it must go on while a lesson has put the HUD away and Mrs Thistlewick speaks over the scene.
/// </summary>
public sealed class ControlsKeptClear : Component
{
    [Inject] private IModalsController modals = null!;

    /// <summary>The controls hardly move; a marker that steps aside a moment late is not seen to.</summary>
    private const double ListSeconds = 0.1;

    private readonly HashSet<Graphic> drawn = [];

    /// <summary>
    /// The root layers that the drawn parts are under: the overlays of every unit are not among them, and are not walked.
    /// </summary>
    private readonly HashSet<UiLayer> roots = [];
    private double listedAt = double.NegativeInfinity;

    protected override void OnLateUpdate()
    {
        if (FrameTime.RealTime - listedAt < ListSeconds)
            return;
        listedAt = FrameTime.RealTime;
        drawn.Clear();
        roots.Clear();
        if (modals.Stack is [var hud, ..] && hud.SceneObject.Find<HUDModal>() is not null)
            List(hud.SceneObject);
        var parts = SwitchedOn<KeptClear>.All;
        for (var i = 0; i < parts.Count; i++)
            List(parts[i].SceneObject);

        // How far the windows over the HUD and the lessons have faded each part is what the interface draws and clicks by.
        var kept = KeepClearAreas.Current;
        kept.Clear();
        foreach (ref readonly var placed in UiSystem.Current.Placed(within: roots))
        {
            // A part drawn on the one before, such as the words on a pill, adds nothing to what is kept clear.
            if (placed.Alpha > 0 && drawn.Contains(placed.Graphic)
                && placed.Graphic.Ui.ScreenRect.Intersect(placed.Clip) is { IsEmpty: false } rect
                && (kept.Areas.Count == 0 || !Contains(kept.Areas[^1], rect)))
                kept.Add(rect);
        }
    }

    private static bool Contains(Rect outer, Rect inner) => outer.Contains(inner.Min) && outer.Contains(inner.Max);

    protected override void OnDisable()
    {
        KeepClearAreas.Current.Clear();
        listedAt = double.NegativeInfinity;
    }

    private void List(SceneObject part)
    {
        if (part.FindInParents<UiLayer>()?.Root is { } root)
            roots.Add(root);
        AddDrawn(part);
    }

    /// <summary>
    /// What hangs over the scene and the lessons' marks are not controls. Walked by index, as it runs ten times a second.
    /// </summary>
    private void AddDrawn(SceneObject part)
    {
        if (!part.IsActiveInHierarchy || part.Find<WorldAnchor>() is not null || part.Find<Finger>() is not null)
            return;
        if (part.Find<Graphic>() is { Enabled: true, Alpha: > 0 } graphic and not HitArea)
            drawn.Add(graphic);
        for (var i = 0; i < part.Children.Count; i++)
            AddDrawn(part.Children[i]);
    }
}
