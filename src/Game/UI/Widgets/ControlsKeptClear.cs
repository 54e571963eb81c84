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

    /// <summary>
    /// The trees of the parts, in the order they are listed, each kept until it changes, without the branches that hold no graphic;
    /// those past the parts listed last hold none, so that a part which has gone is not kept alive.
    /// </summary>
    private readonly List<KeptTree<Graphic>> branches = [];

    protected override void OnLateUpdate()
    {
        if (FrameTime.RealTime - listedAt < ListSeconds)
            return;
        listedAt = FrameTime.RealTime;
        drawn.Clear();
        roots.Clear();
        var listed = 0;
        if (modals.Stack is [var hud, ..] && hud.SceneObject.Find<HUDModal>() is not null)
            List(hud.SceneObject, listed++);
        var parts = SwitchedOn<KeptClear>.All;
        for (var i = 0; i < parts.Count; i++)
            List(parts[i].SceneObject, listed++);
        for (var i = listed; i < branches.Count; i++)
            branches[i].Forget();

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
        foreach (var branch in branches)
            branch.Forget();
    }

    private void List(SceneObject part, int index)
    {
        if (part.FindInParents<UiLayer>()?.Root is { } root)
            roots.Add(root);
        if (index == branches.Count)
            branches.Add(new KeptTree<Graphic>(Control));

        // Read ten times a second from the tree as last looked at, rather than by a walk of the tree.
        foreach (var graphic in branches[index].Of(part))
        {
            if (graphic is { Enabled: true, Alpha: > 0 })
                drawn.Add(graphic);
        }
    }

    /// <summary>What hangs over the scene and the lessons' marks are not controls.</summary>
    private static (bool IsLeftOut, Graphic? Held) Control(SceneObject part) =>
        part.Find<WorldAnchor>() is not null || part.Find<Finger>() is not null ? (true, null)
        : (false, part.Find<Graphic>() is { } found and not HitArea ? found : null);
}
