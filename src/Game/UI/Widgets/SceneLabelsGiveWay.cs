using Game.UI.Tutorial;

namespace Game.UI;

/// <summary>
/// Goes on the HUD, which lies above the scene: whatever hangs over the scene (names, badges, markers, tags) fades out while it
/// runs into one of the HUD's controls, as the two would make each other unreadable, and back in once it is clear. What can be
/// clicked, and the lessons' own marks, are left as they are.
/// </summary>
public sealed class SceneLabelsGiveWay : Component
{
    /// <summary>Per second.</summary>
    private const float FadeSpeed = 6;

    /// <summary>How often the labels are looked up again; the fading runs every frame.</summary>
    private const double LookupSeconds = 0.25;

    private readonly Dictionary<WorldAnchor, UiGroup> labels = [];
    private readonly List<Rect> controls = [];
    private double lookedUpAt = double.NegativeInfinity;

    protected override void OnLateUpdate()
    {
        if (FrameTime.RealTime - lookedUpAt >= LookupSeconds)
            LookUp();
        controls.Clear();
        foreach (var control in SceneObject.FindAllInChildren<Selectable>().Where(control => control.IsActiveAndEnabled))
            controls.AddRange(control.SceneObject.SelfAndDescendants().OfType<UiObject>()
                .Where(part => part.IsActiveInHierarchy && part.Find<Graphic>() is { Enabled: true }).Select(part => part.ScreenRect)
                .Where(rect => rect is { Width: > 0, Height: > 0 }));

        var step = FadeSpeed * FrameTime.UnscaledDelta;
        foreach (var (anchor, group) in labels)
        {
            if (!anchor.IsAlive() || !group.IsAlive())
                continue;
            var isCovered = anchor.IsActiveAndEnabled && IsUnderHud(anchor.SceneObject);
            group.Alpha = Maths.Clamp01(group.Alpha + (isCovered ? -step : step));
        }
    }

    protected override void OnDisable()
    {
        foreach (var group in labels.Values.Where(group => group.IsAlive()))
            group.Alpha = 1;
    }

    private void LookUp()
    {
        lookedUpAt = FrameTime.RealTime;
        foreach (var anchor in labels.Keys.Where(anchor => !anchor.IsAlive()).ToList())
            labels.Remove(anchor);
        foreach (var anchor in Scenes.FindAll<WorldAnchor>().Where(anchor => !labels.ContainsKey(anchor) && IsLabel(anchor.SceneObject)))
        {
            var label = anchor.SceneObject;
            labels[anchor] = label.Find<UiGroup>() ?? label.Add(new UiGroup { BlocksInput = false });
        }
    }

    /// <summary>Over the scene rather than in a window, and neither clickable nor a lesson's.</summary>
    private static bool IsLabel(SceneObject label) =>
        label.FindInParents<CanvasModal>() is null && label.FindInParents<ScreenMarker>() is null
            && !label.SelfAndDescendants().Any(part => part.Find<IPointerClickHandler>() is not null);

    private bool IsUnderHud(SceneObject label)
    {
        foreach (var part in label.SelfAndDescendants())
        {
            if (part is not UiObject { IsActiveInHierarchy: true } drawn || drawn.Find<Graphic>() is not { Enabled: true }
                || drawn.ScreenRect is not { Width: > 0, Height: > 0 } rect)
                continue;
            if (controls.Exists(control => control.Overlaps(rect)))
                return true;
        }

        return false;
    }
}
