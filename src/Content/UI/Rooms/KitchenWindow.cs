/*
 * Puts together the kitchen's window: the upgrade sheet with a tab for the menu and one for the
 * room's legend. Two components share the work: FoodServings sits on the menu and fills it with
 * cards made by Food, while KitchenModal sits on the window and has a label of its own under the
 * legend.
 */
using Core.UI;
using Engine.UI;
using Game.UI.Kitchen;
using Orvelle.Localization;
using static Content.UI.Skin;
using static Content.UI.UiKit;

namespace Content.UI;

/// <summary>The kitchen's upgrade window, with the menu beside it.</summary>
public static class KitchenWindow
{
    public static Template Template { get; } = new(Build);

    private static UiObject Build()
    {
        // The current serving and the busy badge are stacked in one row of fixed height, so the
        // menu does not jump when the badge, hidden at first, appears.
        var menu = Column(
            Column().Gap(Step / 2).Keep(out var cards),
            Stack(
                Row(Text("kitchen_serving", TextStyle.Caption), Value(TextStyle.Strong).Ref(out Label serving)),
                Chip(Bad, Text("kitchen_busy", TextStyle.OutlinedCaption)).Inactive().Keep(out var busy)).Tall(26)).Gap(Step / 2);
        // Cards go into the empty column through the template, so their number is not fixed here.
        // The badge is tied to the cooking job.
        menu.Add(new FoodServings
        {
            BusyJobId = Jobs.Cooking,
            BusyBadge = busy,
            CurrentServingLabel = serving,
            ServingCardsPlace = cards,
            CardTemplate = new Template<FoodServingCard>(Food),
        });
        var summary = Pill(Text("kitchen_each_meal", TextStyle.LightCaption).Grow(),
            Value(TextStyle.Light with { Size = 16 }).Ref(out Label total));
        // The spacer takes up the free height and so pushes the summary to the bottom of the
        // legend's card. This label and the one in the menu are set through properties of the same
        // name, but on different components.
        return RoomWindows.UpgradeSheet(legend => Tabs("", ("kitchen_menu", menu), ("room_legend", Card(legend, Spacer(), summary)))
            .Wide(340))
            .With(new KitchenModal { CurrentServingLabel = total });
    }

    /// <summary>
    /// The texts set here, such as the gruel's name and the word for free, only hold the place
    /// until the card is filled. Button and ButtonColor are taken from the same object, so the
    /// control that is pressed is also the one that can turn Good for the current serving.
    /// </summary>
    private static UiObject Food() => CardRow(
            Picture(40, 40).Ref(out Image icon),
            Column(Text("item_gruel", TextStyle.Strong).Ref(out LocalizeText name), Value(TextStyle.Caption).Ref(out Label effects))
                .Gap(0).Grow(),
            Raised(Looks.Plain, Text("kitchen_free", TextStyle.OutlinedCaption).Ref(out LocalizeText label))
                .RefusesWith("kitchen_refused").Sized(104, 50)
                .Ref(out Button button).Ref(out ButtonColor colors))
        .Gap(Step).Pad((Step, 3)).With(new FoodServingCard
        {
            Icon = icon,
            TitleLabel = name,
            EffectsLabel = effects,
            Button = button,
            ButtonLabel = label,
            ButtonLabelFreeId = "kitchen_free",
            ButtonLabelPaidId = "kitchen_paid",
            CurrentLabelId = "kitchen_current",
            NotCurrentLabelId = "kitchen_choose",
            ButtonColor = colors,
            ButtonCurrentFaceColor = Good,
        });
}
