using Core.UI;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// Goes on the HUD: lists its controls in sight as <see cref="KeepClearAreas"/>, so that a marker over the scene which can be
/// clicked, such as the gift, steps out from behind a button or the strip on it instead of being half hidden there.
/// </summary>
public sealed class ControlsKeptClear : Component
{
    /// <summary>The controls hardly move; a marker that steps aside a moment late is not seen to.</summary>
    private const double ListSeconds = 0.1;

    /// <summary>Controls come and go only as the HUD changes its rows; they are looked for again this often.</summary>
    private const double LookupSeconds = 2;

    private readonly List<Selectable> controls = [];
    private double listedAt = double.NegativeInfinity;
    private double lookedUpAt = double.NegativeInfinity;

    protected override void OnLateUpdate()
    {
        if (FrameTime.RealTime - listedAt < ListSeconds)
            return;
        listedAt = FrameTime.RealTime;
        var areas = KeepClearAreas.Current.Areas;
        areas.Clear();
        if (listedAt - lookedUpAt >= LookupSeconds)
        {
            lookedUpAt = listedAt;
            controls.Clear();
            SceneObject.CollectInChildren(controls, includeInactive: true);
        }

        foreach (var control in controls)
        {
            if (!control.IsAlive() || !control.IsActiveAndEnabled || !IsInSight(control.SceneObject))
                continue;
            AddDrawn(control.SceneObject, areas);
        }
    }

    /// <summary>Walked by index, as it runs in every frame.</summary>
    private static void AddDrawn(SceneObject part, List<Rect> areas)
    {
        if (!part.IsActiveInHierarchy)
            return;
        if (part is UiObject drawn && drawn.Find<Graphic>() is { Enabled: true } && drawn.ScreenRect is { IsEmpty: false } rect)
            areas.Add(rect);
        for (var i = 0; i < part.Children.Count; i++)
            AddDrawn(part.Children[i], areas);
    }

    protected override void OnDisable()
    {
        KeepClearAreas.Current.Areas.Clear();
        (listedAt, lookedUpAt) = (double.NegativeInfinity, double.NegativeInfinity);
    }

    /// <summary>Not faded out by a window over the HUD, nor hidden by a lesson.</summary>
    private bool IsInSight(SceneObject control)
    {
        for (var node = control; node is not null && node != SceneObject.Parent; node = node.Parent)
        {
            if (node.Find<UiGroup>() is { Enabled: true, Alpha: <= 0 })
                return false;
        }

        return true;
    }
}
