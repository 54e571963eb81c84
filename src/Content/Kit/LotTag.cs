using Core.UI;
using Engine.UI;
using Game.UI;
using Orvelle.Localization;
using static Content.UI.UiKit;

namespace Content.Kit;

/// <summary>The name under a lot's pin.</summary>
internal sealed class LotTag : ZoomedOverlay
{
    /// <summary>Under everything else that hangs over the scene.</summary>
    private const int Order = 50;

    private const float FullSizeZoom = 11;

    /// <summary>Per second.</summary>
    private const float FadeSpeed = 6;

    private UiGroup group = null!;
    private SceneObject? hud;

    public required SceneObject Lot { get; init; }

    public static UiObject Layer(SceneObject lot, out LocalizeText name) => new UiObject("Tag").With(
        new UiLayer { SortingOrder = Order, TakesInput = false },
        Text("room", UI.TextStyle.OutlinedCaption with { Size = 16 }).Ref(out name).Pin(Align.Top)
            .With(new WorldAnchor { CanvasOffset = -2 * Vector3.UnitY }, new LotTag { Lot = lot, ScaleCameraSize = FullSizeZoom }));

    protected override void OnStart()
    {
        Follow(Lot);
        group = SceneObject.Find<UiGroup>() ?? SceneObject.Add(new UiGroup { BlocksInput = false });
    }

    /// <summary>The scene lies under the HUD, and a name that runs into a button's name would make both unreadable.</summary>
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        var isCovered = IsUnderHud();
        group.Alpha = Maths.Clamp01(group.Alpha + (isCovered ? -1 : 1) * FadeSpeed * FrameTime.UnscaledDelta);
    }

    private bool IsUnderHud()
    {
        if (SceneObject is not UiObject tag)
            return false;
        if (!hud.IsAlive())
            hud = Scenes.Find<HUDModal>()?.SceneObject;
        var rect = tag.ScreenRect;
        return hud is not null && hud.FindAllInChildren<Selectable>().Any(control => control.IsActiveAndEnabled &&
            control.SceneObject.SelfAndDescendants().OfType<UiObject>().Any(part => part.ScreenRect.Overlaps(rect)));
    }
}
