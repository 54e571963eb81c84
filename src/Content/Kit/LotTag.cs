/*
 * Hangs a lot's name on its own interface layer and keeps it following the lot from the start.
 */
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

    /// <summary>
    /// Equals the default `LodgePlan.Zoom`.
    /// </summary>
    private const float FullSizeZoom = 11;

    public required SceneObject Lot { get; init; }

    /// <summary>
    /// The caller gets the label back to fill in the room's name; its object also has the anchor
    /// that the pin needs.
    /// </summary>
    public static UiObject Layer(SceneObject lot, out LocalizeText name) => new UiObject("Tag").With(
        new UiLayer { SortingOrder = Order, TakesInput = false },
        Text("room", UI.TextStyle.OutlinedCaption with { Size = 16 }).Ref(out name).Pin(Align.Top)
            .With(new WorldAnchor { CanvasOffset = -2 * Vector3.UnitY }, new LotTag { Lot = lot, ScaleCameraSize = FullSizeZoom }));

    protected override void OnStart() => Follow(Lot);
}
