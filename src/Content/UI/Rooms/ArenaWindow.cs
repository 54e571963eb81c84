/*
 * Puts together the arena's window: a card with the modes, the effects of the show and a live
 * badge, placed beside the sheet that RoomWindows.UpgradeSheet makes. Mode builds one button per
 * entry of ArenaModes.All, and a FightingArenaModal on the window receives the buttons, the badge
 * and the texts.
 */
using Common.UI;
using Engine.Rendering;
using Engine.UI;
using Game.Data.Arena;
using Game.UI.Arena;
using Orvelle.Localization;
using static Content.UI.Skin;
using static Content.UI.UiKit;

namespace Content.UI;

/// <summary>The arena's upgrade window, with the choice of tonight's show beside it.</summary>
public static class ArenaWindow
{
    public static Template Template { get; } = new(Build);

    private static UiObject Build()
    {
        // Made into a list because it is read twice, by the grid and by the modal. A lazy query
        // would build a second set of buttons, and the modal would drive ones that are not on the
        // screen.
        List<ArenaButton> modes = [.. ArenaModes.All.Select(Mode)];
        var light = TextStyle.Light with { Size = 16, Alignment = Align.Center };
        // The effects and the line for no show are stacked in one spot, so the two should not be
        // visible together.
        var programme = Card(
                Row(
                    Text("arena_programme", TextStyle.Strong).Grow(),
                    Chip(Bad, Text("arena_live", TextStyle.OutlinedCaption)).Keep(out var live)).Tall(24),
                Grid(2, modes.Select(mode => mode.Ui)),
                Stack(
                        Text("arena_effects", light).Ref(out LocalizeText effects),
                        Text("arena_no_show", light with { IsBold = false }).Keep(out var idle))
                    .Pad(Step).On(Plum).Grow())
            .Wide(296);
        // The sheet hands over a legend that this window does not show. It still joins the card,
        // switched off, and so stays part of the window's tree.
        return RoomWindows.UpgradeSheet(legend => programme.With(legend.Inactive()))
            .With(new FightingArenaModal { ParamLabel = effects, ModButtons = modes, NoParamObject = idle, ArenaWorkBadge = live });
    }

    /// <summary>
    /// Returns the component instead of its object, since the modal needs the former; the grid
    /// reaches the latter through Ui. The gradient starts as Plum to Plum, which looks flat, and is
    /// handed to the ArenaButton along with the outline and the caption.
    /// </summary>
    private static ArenaButton Mode(ArenaModeId mode)
    {
        var gradient = new GradientEffect { Direction = GradientEffect.Style.Vertical, Colors = new Gradient(Plum, Plum) };
        var caption = Text("mode_off", TextStyle.OutlinedCaption with { Size = 16 }).Ref(out LocalizeText name);
        var button = Pressable(Looks.Plain, radius: 12, Centered(caption).Pad(Step / 2), gradient).Tall(48)
            .Named(mode.Name).RefusesWith("arena_refused").Ref(out AdvancedOutline lip);
        return button.Add(
            new ArenaButton { ModeId = mode, Button = button.Require<Button>(), Shadow = lip, Gradient = gradient, ModeText = name });
    }
}
