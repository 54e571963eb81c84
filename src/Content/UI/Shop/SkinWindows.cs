/*
 * Builds the outfit dialogs and the HUD button that opens the list. The list is made of templates:
 * SkinsModal receives one for a group, from Section, and one for an outfit, from SkinCard.
 * BuildOne makes the window of a single outfit, with arrows to the neighbours and a button to wear
 * it. Both the card and that window get their picture from Likeness, which also returns the
 * SkinPortrait that fills it in.
 */
using Core.Analytics;
using Core.UI;
using Engine.UI;
using Game.UI.Shop;
using Game.UI.Skins;
using static Content.UI.Skin;
using static Content.UI.UiKit;

namespace Content.UI;

/// <summary>The staff's wardrobe: the list of all outfits, and the window of one.</summary>
public static class SkinWindows
{
    /// <summary>
    /// The header button leads to the chests section of the shop, where outfits are found. The list
    /// starts empty, and the modal fills it from the two templates.
    /// </summary>
    public static Template All { get; } = new(() => Dialog(
            "skins_title", 760, ScrollDown(Column().Gap(2 * Step).Keep(out var list)).Tall(540))
        .InHeader(Raised(Looks.Plain, Icon("chest_wooden", 24), Text("shop_chests", TextStyle.Outlined with { Size = 16 })).Tall(40)
            .With(new ShopModalOpener { Category = StoreCategory.SkinChests, SourceName = "Outfits" }))
        .With(new SkinsModal { GroupUI = new(Section), SkinCardUI = new(SkinCard), Content = list }));

    public static Template One { get; } = new(BuildOne);

    /// <summary>
    /// The badge component sits on the dot but also needs the button that the dot belongs to, hence
    /// the reference.
    /// </summary>
    public static UiObject HudButton() => RoundButton("outfits", "skins_title").Opens<SkinsModal>().Ref(out Button button)
        .With(Dot().With(new UnlockSkinBadge { Button = button }));

    /// <summary>
    /// Four cells of 168 take 672 of the dialog's 760, leaving 88 for gaps and edges. Change the
    /// width and the column count together.
    /// </summary>
    private static UiObject Section() =>
        Column(Value(TextStyle.Heading).Ref(out Label title), Grid(4).Aligned(Align.TopLeft).Ref(out GridLayout grid))
            .With(new SkinsGroupUI { Title = title, GridLayoutGroup = grid, CellWidth = 168 });

    private static UiObject SkinCard()
    {
        var name = Value(TextStyle.Strong).Aligned(Align.Center);
        // A plum shape with a paper one inset by 4 on top leaves a border 4 wide. The graphic of
        // the plum shape is what marks the card as selected.
        var ring = Rounded(Plum).Fill().With(Rounded(Paper, 9).Fill(4));
        var tile = Likeness(136, name, out var portrait);
        var card = Card(ring, tile, name).Pad(Step).Gap(Step / 2).Clickable();
        // Added before the click is wired, because the click calls this instance.
        var screen = card.Add(new SkinCardUI { Portrait = portrait, Selected = ring.Require<Graphic>() });
        return card.OnClick(screen.Select);
    }

    private static UiObject BuildOne()
    {
        // Made ahead of the layout because Likeness needs it for the portrait's title, although it
        // is placed below the picture row.
        var name = Value(TextStyle.Figure).Aligned(Align.Center);
        var window = Dialog(
            "skin_title",
            480,
            Row(
                IconButton("arrow_left").Keep(out var previous),
                Likeness(248, name, out var portrait).Grow()
                    .With(Chip(Plum, Value(TextStyle.OutlinedCaption).Ref(out Label group)).Pin(Align.TopRight, -Step / 2, -Step / 2)),
                IconButton("arrow_right").Keep(out var next)),
            name,
            Value().Aligned(Align.Top).Tall(44).Ref(out Label description),
            TextButton("skin_wear").Tall(56).RefusesWith("skin_worn").Keep(out var select));
        // The three styles cover an outfit not yet found, the one being worn and one that can be
        // worn. Only the worn one turns the button off, and its refusal text then says why.
        var screen = window.Add(new SkinModal
        {
            Portrait = portrait,
            GroupTitle = group,
            Description = description,
            SelectButton = select.Require<Button>(),
            LockedStyle = StyleOf(Looks.Crystal, "skin_find"),
            SelectedStyle = StyleOf(Looks.Disabled, "skin_worn") with { Interactable = false },
            UnselectedStyle = StyleOf(Looks.Buy, "skin_wear"),
        });
        select.Require<Button>().IgnoresStrayClicks = true;
        // The argument is a step through the outfits, -1 for the previous one and 1 for the next.
        previous.OnClick(() => screen.NextSkin(-1));
        next.OnClick(() => screen.NextSkin(1));
        // The click does two things: it acts on the outfit and counts the tap in a property kept
        // by a component on this window.
        select.OnClick(screen.Interact).OnClick(window.Add(new AnalyticalManualProperty { Property = "ui_outfits_tapped" }).IncProperty);
        return window;
    }

    /// <summary>
    /// Styles are clickable unless the caller changes that, as SelectedStyle does.
    /// </summary>
    private static SkinStateStyle StyleOf(ButtonColor.Colors look, string key) => new(Interactable: true, look.Face, look.Border, key);

    /// <summary>
    /// The caller creates and places the name label, which must carry a Label or Require fails.
    /// That way the name can lie outside the tile and still be filled with the portrait.
    /// </summary>
    private static UiObject Likeness(float height, UiObject name, out SkinPortrait portrait)
    {
        // Picture and padlock scale with the tile: at a height of 248 the padlock is 62, on a card
        // of 136 it is 34.
        var tile = Centered(
                Picture(height - Step, height - Step).Ref(out Image picture),
                Icon("lock", height / 4).Pin(Align.Center).Ref(out Graphic padlock),
                Chip(Plum, Value(TextStyle.OutlinedCaption).Ref(out Label rarity))
                    .Pin(Align.TopLeft, Step / 2, -Step / 2).Ref(out Graphic tag))
            .Tall(height).On(Groove, radius: 10);
        portrait = new SkinPortrait
        {
            Icon = picture,
            Title = name.Require<Label>(),
            RarityName = rarity,
            RarityTag = tag,
            Locked = padlock,
            LockedString = "? ? ?",
            LockedColorFill = Muted,
        };
        return tile;
    }
}
