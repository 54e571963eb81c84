using Engine.UI;
using Game.UI.Modules;
using Orvelle.Localization;
using static Content.UI.Skin;
using static Content.UI.UiKit;

namespace Content.UI;

/// <summary>The congratulations on a new room, and on a new area.</summary>
public static class NewRoomNotices
{
    public static Template Room { get; } = new(BuildRoom);

    public static Template Area { get; } = new(() => Dialog(
            "new_area_title",
            520,
            Centered(Portrait(200).Ref(out Image picture).With(Sparkles(playAtOnce: true).Fill())),
            Text("research_title", TextStyle.Figure).Aligned(Align.Center).Ref(out LocalizeText name),
            Column().Stretched(false).Gap(2).Keep(out var teasers),
            Centered(TextButton("new_area_go", Looks.Buy).Ref(out Button go)))
        .ClosesBeside().Keep(out var window).With(new NewAreaModal
        {
            LableText = name,
            AreaImage = picture,
            TeasersParent = teasers,
            TeaserTemplate = ResearchWindows.Teaser,
            MoveButton = go,
            HiddenObjects = [.. window.Children],
        }));

    /// <summary>Guest rooms and bathrooms are too many to make a fuss about.</summary>
    public static NewBuildingUI Announcer() => new()
    {
        ModulesCongratulations =
        [
            Modules.Kitchen, Modules.DinningRoom, Modules.Yard, Modules.Infirmary, Modules.Laundry, Modules.StaffQuarters,
            Modules.WardenQuarters,
            Modules.EngineeringBureau, Modules.Cinema, Modules.VisitParlour, Modules.FightingArena, Modules.Sector, Modules.Rooms,
        ],
    };

    private static UiObject BuildRoom()
    {
        var window = Sheet(
                "new_room_title",
                Row(
                    Icon("star", 56).With(Sparkles(playAtOnce: true).Fill()),
                    Text("room", TextStyle.Figure).Ref(out LocalizeText name).Grow(),
                    TextButton("new_room_ok", Looks.Buy).Closes()).Gap(2 * Step))
            .Ref(WindowPanel, out LayoutGroup panel);
        // Above the HUD's buttons, which come back as it goes: a click at one of them is a click beside the card.
        panel.Ui.Wide(600).Pin(Align.Bottom, y: Hud.AboveBottomRow);
        return window.With(new NewBuildingPopupModal { NameBuildingText = name });
    }
}
