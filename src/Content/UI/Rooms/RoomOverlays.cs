/*
 * Supplies the layer of small panels that hang over things in the rooms. Layer holds one component
 * per kind of overlay, each with a template from which its panels are made. The templates share
 * two helpers: Hung ties a panel to a point in the world, and Work draws the bubble of a job in
 * progress, used for both construction and research.
 */
using Core.UI;
using Engine.UI;
using Game.UI.Carts;
using Game.UI.Isolator;
using Game.UI.Items;
using Game.UI.Modules;
using Orvelle.Localization;
using static Content.UI.Skin;
using static Content.UI.UiKit;

namespace Content.UI;

/// <summary>What hangs over rooms, furniture and carts.</summary>
internal static class RoomOverlays
{
    private static readonly TextStyle Small = TextStyle.Light with { Size = 15 };

    /// <summary>
    /// The whole layer is untouchable, so taps go through to the rooms beneath. Every run of a
    /// template's lambda has its own title, left and bar, so each overlay component is wired to its
    /// own panel and not to that of another room.
    /// </summary>
    public static UiObject Layer() => new UiObject("Rooms").Untouchable().With(
        new ItemProducerOverlays { OverlayTemplate = new Template<ItemProducerOverlay>(Produce) },
        new CartOverlays { OverlayTemplate = new Template<CartOverlay>(Load) },
        new IsolatorOverlay
        {
            IsolatorModule = Modules.Isolator,
            CounterTemplate = new Template<WorldAnchor>(() => Hung(Pill(Icon("lock", 22), Value(Small)), 40)),
        },
        new ModuleOverlays
        {
            ConstructionOverlayTemplate = new Template<ConstructionOverlay>(() =>
                Hung(Work("hammer", Good, out var title, out var left, out var bar), 24)
                    .With(new ConstructionOverlay { TitleLabel = title, TimerLabel = left, ProgressBar = bar })),
            ResearchOverlayTemplate = new Template<ResearchOverlay>(() =>
                Hung(Work("research", Crystals, out var title, out var left, out var bar), 24)
                    .With(new ResearchOverlay { TitleLabel = title, RemainingTime = left, ResearchSlider = bar })),
        });

    /// <summary>
    /// The panel's bottom edge is its fixed point, and the offset lifts it from there: 24 gives (0,
    /// 24, 0) on the canvas. A taller panel therefore grows upwards, away from the thing it belongs
    /// to.
    /// </summary>
    private static UiObject Hung(UiObject panel, float above) =>
        panel.Pin(Align.Bottom).With(new WorldAnchor { CanvasOffset = Vector3.UnitY * above });

    /// <summary>
    /// Hands its three moving parts back to the caller, which wires them to its own component; the
    /// two uses differ in icon and colour. The least width keeps the bar readable under a short
    /// room name.
    /// </summary>
    private static UiObject Work(string icon, Color color, out LocalizeText title, out Label left, out Slider bar) => Bubble(
        Centered(Icon(icon, 22), Text("room", TextStyle.Strong).Ref(out title)),
        Bar(color, 20, Value(TextStyle.OutlinedCaption).Ref(out left)).Ref(out bar)).AtLeast(width: 140);

    /// <summary>
    /// Hung a little higher than the pills, at 44 against 40, and without a text: the picture alone
    /// tells what is produced.
    /// </summary>
    private static UiObject Produce() =>
        Hung(Disc(36, Picture(26, 26).Ref(out Image icon)), 44).With(new ItemProducerOverlay { Icon = icon });

    /// <summary>
    /// Takes the zoom for scaling from the overlays of units, so a change there affects carts as
    /// well.
    /// </summary>
    private static UiObject Load() =>
        Hung(Pill(Picture(20, 20).Ref(out Image icon), Value(Small).Ref(out Label count)).Gap(Step / 2).Pad((Step, 2)), 40)
        .With(new CartOverlay { Icon = icon, Label = count, ScaleCameraSize = UnitOverlayTemplates.FullSizeZoom });
}
