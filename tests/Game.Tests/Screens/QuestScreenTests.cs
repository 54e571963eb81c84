/*
 * Plays the quest cards on the HUD and the window in which a finished quest is claimed, from first
 * click to payment. Tests bring the game to a given quest either by building what the first quests
 * ask for, through Complete, or by setting the lodge's count of archived quests and relaunching.
 * They then click cards and compare windows, money and the archived count. Cards take time to come
 * and go, so the waits between steps are part of each scenario.
 */
using Game.Controller.Skins;
using Content;
using Content.Headless;
using Content.UI;
using Core;
using Core.Rewards;
using Core.UI;
using Game.Controller.Locations;
using Game.Controller.Params;
using Game.Controller.Quests;
using Game.Controller.Units;
using Game.Data.Locations;
using Game.Data.Modules;
using Game.Data.Quests;
using Game.Data.Quests.Infos;
using Game.UI;
using Game.UI.Modules;
using Game.UI.Quests;
using Game.UI.Units;
using Game.UI.Units.Necessities;
using Orvelle.Localization;

namespace Game.Tests.Screens;

public sealed class QuestScreenTests : PointerTests
{
    private QuestsController Quests => Game.Get<QuestsController>();

    /// <summary>
    /// Searched anew on each call, so the list follows the cards as they come and go. Keep a card
    /// in a local to follow that same one.
    /// </summary>
    private static List<QuestUI> Elements => [.. Scenes.FindAll<QuestUI>()];

    /// <summary>
    /// Throws unless exactly one card is unfinished, so it also checks that the next quest has come
    /// in and that no second one has.
    /// </summary>
    private static QuestUI InProgress => Elements.Single(element => !element.Quest.IsComplete.Value);

    /// <summary>The one on top of the stack.</summary>
    private static QuestUI Claimable => Elements.Last(element => element is { IsDesignedComplete: true, BaseGroup.BlocksInput: true });

    [Fact]
    public void A_quest_leads_to_its_room_and_pays_once_however_it_is_clicked()
    {
        Game.Run(2);
        Assert.Equal("0/1", InProgress.ProgressLabel.Text);
        Player.Click(InProgress);
        var site = Window<ModuleConstructionModal>();
        Assert.Equal(Modules.Bathroom, site.ModuleUI.ModuleView!.Id);
        Player.Click(site.BuildButton);
        // Ends the building at once instead of waiting for it, which completes the quest.
        Game.Module(Modules.Bathroom).FinishUpgrade();
        Game.Run(5);

        // Both are read before the click, because claiming pays the reward and takes the card
        // away.
        var (reward, before) = (Reward(Claimable), Game.Money);
        // The second click lands on the same point four steps later, while the first claim is
        // under way, and must not pay again or claim another quest.
        DoubleClick(Claimable);
        Assert.Equal("Build a bathroom", Window<QuestArchiveModal>().QuestDescriptionLabel!.Text!.PlainText);
        Player.Press(Key.Escape);
        Assert.Equal(before + reward, Game.Money);

        Game.Run(2);
        Assert.NotNull(Top.Find<HUDModal>());
        // The log has to hold a single payment of this reward, which a comparison of balances
        // alone would not prove.
        Assert.Single(Game.Entries, entry => entry.Message.Contains($"Mission_Reward[(ID, 1),(Money, {reward})"));
        Assert.Equal((1, 1), (Quests.ArchivedQuestCount, Elements.Count));
    }

    [Fact]
    public void An_element_on_its_way_out_does_not_claim_the_quest_in_progress()
    {
        Complete(1);
        var element = Claimable;
        Player.Click(element);

        // Called directly, past the pointer, so the card itself has to refuse a second claim while
        // it leaves.
        element.Interact();

        Assert.Equal(1, Quests.ArchivedQuestCount);
    }

    [Fact]
    public void The_first_three_waiting_quests_show_with_the_first_on_top_and_one_click_claims_them_all_in_order()
    {
        Complete(4);
        // With five quests active, the last is the one in progress, and dropping it leaves the
        // four that wait to be claimed.
        var waiting = Quests.ActiveQuests.SkipLast(1).Select(quest => quest.Info.LocalizationId).ToList();
        Assert.Equal(Quests.ActiveQuests[0], Claimable.Quest);
        // Of the four waiting cards three are opaque and the fourth is there but hidden. A card's
        // scene object carries its quest's localization id as its name, which is how they are
        // matched.
        Assert.Equal([1, 1, 1, 0], waiting.Select(name => Elements.First(element => element.SceneObject.Name == name).GetAlpha()));

        Player.Click(Claimable);
        // The card was clicked once, before the loop. From there, collecting in one window must
        // bring up the window of the next quest, in the order they were waiting.
        foreach (var expected in waiting)
        {
            Assert.Equal(expected, Window<QuestArchiveModal>().QuestDescriptionLabel!.Id);
            Player.Click(Top.SelfAndDescendants().First(part => part.Name == "quest_collect"));
        }

        Game.Run(2);
        Assert.NotNull(Top.Find<HUDModal>());
        Assert.Equal(InProgress, Assert.Single(Elements));
    }

    /// <summary>A pointer that rests on a card holds nothing up: the next quest comes in as soon as the one before is done.</summary>
    [Fact]
    public void The_next_quest_comes_in_at_once_though_the_pointer_rests_on_a_card()
    {
        Game.Run(2);
        // Held in a local, because InProgress means the next quest's card once this one is done.
        var first = InProgress;
        Player.MoveTo(Player.FindPoint(first.SceneObject)!.Value);
        Game.Grant(Modules.Bathroom);
        Game.Run(6);

        Assert.True(first.IsDesignedComplete);
        // The cards are sorted by id, as the order in which the scene yields them says nothing.
        // The active quests are not sorted, so their ids must already be in ascending order.
        Assert.Equal(Quests.ActiveQuests.Select(quest => quest.Info.LocalizationId),
            Elements.Select(element => element.Quest.Info.LocalizationId).Order());
        Assert.Equal(1, InProgress.GetAlpha(), 2);
    }

    [Fact]
    public void A_card_that_a_window_has_hidden_takes_no_click_and_fading_back_in_takes_one_again()
    {
        Game.Run(2);
        // The point is taken while the card is in sight and used again for both clicks, once with
        // the card hidden and once with it back.
        var card = Player.FindPoint(InProgress.SceneObject)!.Value;
        Tap<ModuleConstructionModal>(Modules.Room, 2);
        Assert.Equal(0, Scenes.Find<HUDModal>()!.SceneObject.FindChild(Hud.Quests)!.Require<Engine.UI.UiGroup>().Alpha);

        // Beside the sheet, the click goes to the scene.
        Player.ClickAt(card);
        Game.Run(1);
        // Passes with no window open or with one for another room. What it rules out is the hidden
        // card having led to its bathroom.
        Assert.NotEqual(Modules.Bathroom, Top.Find<ModuleConstructionModal>()?.ModuleUI.ModuleView?.Id);

        CloseAll();
        Player.ClickAt(card);
        Assert.Equal(Modules.Bathroom, Window<ModuleConstructionModal>().ModuleUI.ModuleView!.Id);
    }

    [Fact]
    public void A_quest_that_is_claimed_while_it_comes_in_does_not_hold_up_the_next()
    {
        // Five steps are few enough to catch the card still on its way in, which the next line
        // makes sure of.
        Game.Step(5);
        Assert.False(InProgress.Interactable);
        Game.Grant(Modules.Bathroom);
        // Claims without a click, since the card does not take one yet.
        Quests.ArchiveFirst();
        CloseAll();
        Game.Run(4);

        Assert.Equal(Quests.ActiveQuests[0], Assert.Single(Elements).Quest);
        Assert.True(Player.CanClick(InProgress.SceneObject));
    }

    [Fact]
    public void The_money_bar_takes_a_quest_s_coins_when_they_are_collected_and_not_before()
    {
        Complete(1);
        var (reward, before) = (Reward(Claimable), Game.Money);
        var bar = Top.FindAllInChildren<Game.UI.Params.ParamReadout>().Single(figure => figure.ParamId == Params.MoneySoft)
            .SceneObject.Require<LocalizeText>();
        // A function rather than a value, so that each call reads what the bar shows at that
        // moment.
        string Shown() => $"{bar.Arguments[0]}";
        var shownBefore = Shown();

        Player.Click(Claimable);
        var window = Window<QuestArchiveModal>();
        // The claim pays as soon as the window opens, but the bar must keep the old figure until
        // the coins are collected.
        Assert.Equal(before + reward, Game.Money);
        Assert.Equal(shownBefore, Shown());

        Player.Click(Top.FindAllInChildren<Engine.UI.Button>()
            .Single(button => button.SceneObject.FindInChildren<LocalizeText>()?.Id == "quest_collect"));
        Game.Run(2);
        Assert.False(window.IsAlive());
        Assert.True(Game.Location.RootModule.TryGetParam(Params.MoneySoft, out var coins));
        Assert.Equal(coins.GetValueFormatted(), Shown());
        // Guards the comparison above: had the reward been too small to alter the formatted
        // figure, a bar that never moved would pass as well.
        Assert.NotEqual(shownBefore, Shown());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Leaving_with_the_window_open_pays_its_quest_and_claims_no_other(bool quits, bool crashes)
    {
        // Two quests wait, so that claiming one too many on the way out would show in the money
        // and in the archived count.
        Complete(2);
        var (lodge, reward) = (Game.Location, Reward(Claimable));
        var before = Game.Money;
        Player.Click(Claimable);
        Window<QuestArchiveModal>();
        Game.Run(0.5);

        if (quits)
            Game.Relaunch(crash: crashes);
        else
            Game.Travel(Locations.FrostfangPeak);

        // After a relaunch the lodge is read from the new run. After travelling, Game.Location is
        // the other lodge, so the one remembered from before is asked.
        Assert.True((quits ? Game.Location : lodge).RootModule.TryGetParam(Params.MoneySoft, out var coins));
        // The spare 1 leaves room for a little income in the meantime.
        Assert.InRange(coins.Value - before, reward, reward + 1);
        Assert.Equal(1, Game.Get<LocationSlot>(Locations.MossyHollow).ArchivedQuestCount);
    }

    [Fact]
    public void Every_quest_about_a_room_leads_to_a_window_that_gets_it_on()
    {
        var table = Game.Get<QuestsInfo>();
        Assert.True(table.TryGet(Locations.MossyHollow, out var all));
        var scope = Scenes.Find<UIScope>()!.Scope;

        // Nothing is built yet, so furniture leads to its room and rooms to their wing.
        foreach (var quest in all.Where(quest => quest.EntityInfo is ModuleEntityInfoBase))
        {
            scope.Inject(quest.GoalInfo);
            // Finds the indicator that belongs to the type of the quest's entity, hands it the
            // goal and shows it, without needing a card for the quest.
            scope.ResolveCouple<IEntityInfo, IEntityIndicator>(quest.EntityInfo, builder => builder.Instance(quest.GoalInfo))!.Show();
            Game.Step(3);

            // An upgrade window must have the piece in question selected. A construction window
            // must be for a module whose parent is owned, so that it is not a dead end.
            if (Top.Find<ModuleUpgradeModal>() is { } room)
                Assert.True(((ModuleEntityInfoBase)quest.EntityInfo).Match(room.SelectedSubmodule.Value!.Id));
            else
                Assert.True(Top.Require<ModuleConstructionModal>().ModuleUI.ModuleView!.Module.Parent!.IsOwned.Value);

            Top.Require<IModal>().Hide();
            Game.Run(0.3);
        }
    }

    [Fact]
    public void Every_kind_of_quest_in_every_lodge_is_clicked_to_a_window_that_shows_where_and_one_about_guests_or_staff_to_none()
    {
        // Failures are gathered and asserted at the end, so one run names all the kinds that go
        // wrong.
        var (table, wrong, skipped) = (Game.Get<QuestsInfo>(), new List<string>(), new List<string>());

        // The garden is open only a while after the first start.
        Game.Get<Core.Time.TimeController>().Slot.FirstSessionStartTime.Value -= TimeSpan.FromDays(1);
        foreach (var lodge in Game.Get<LocationsController>().Info.All)
        {
            if (!table.TryGet(lodge.Id, out var quests))
                continue;
            // The index is taken before the duplicates are dropped, so it stays the position in
            // the full table. For kinds A, A, B the entries kept are 0 and 2.
            foreach (var (quest, index) in quests.Select((quest, index) => (quest, index)).DistinctBy(entry => KindOf(entry.quest)))
            {
                Game.Travel(lodge.Id);
                Assert.True(Game.Get<LocationsController>().TryGetOwned(lodge.Id, out var owned));
                // With this many quests counted as archived, the one at index is next in line. The
                // relaunch below makes the game start from that count.
                owned.Slot.ArchivedQuestCount = index;
                owned.Slot.SetDirty();
                Game.Relaunch();
                Game.Travel(lodge.Id);
                Game.Run(4);
                Dismiss();
                if (Elements.Find(element => KindOf(element.Quest.Info) == KindOf(quest)
                    && !element.Quest.IsComplete.Value) is not { } element)
                {
                    // A kind that is complete already or shows no card cannot be clicked. It is
                    // noted here and fails the test at the end, so no kind is passed over in
                    // silence.
                    skipped.Add($"{lodge.Id.Name} #{index} {KindOf(quest)}");
                    continue;
                }

                Player.Click(element);
                Game.Run(1);
                // The type test binds tighter than the inequality. So it is wrong for a quest
                // about units to open a window, and for another quest to leave the HUD on top.
                if ((Top.Find<HUDModal>() is not null) != quest.EntityInfo is UnitsEntityInfo)
                    wrong.Add($"{lodge.Id.Name} #{index} {KindOf(quest)}: {string.Join(", ", Top.Components)}");
                Dismiss();
            }
        }

        Assert.Empty(wrong);
        Assert.Equal([], skipped);

        void Dismiss()
        {
            // A window that a return to the lodge brings has no close button, and only buttons of its own to leave by.
            var hands = new Hands(() => Game.Step());
            // Gives up after five tries, so a window that will not close fails the assertion below
            // instead of hanging the test.
            for (var tries = 0; tries < 5 && Top.Find<HUDModal>() is null; tries++, Game.Run(0.8))
                hands.Dismiss();
            Assert.True(Top.Find<HUDModal>() is not null, $"{string.Join(", ", Top.Components)} stays open");
        }

        // Goals on a parameter are told apart by parameter and type but not by amount, so reaching
        // level 2 and reaching level 3 with the same type count as one kind.
        static string KindOf(QuestInfo quest) => quest.GoalInfo is ParamGoalInfo goal
            ? $"{quest.EntityInfo.GetType().Name} {goal.ParamId.Name} {goal.Type}"
            : quest.EntityInfo.GetType().Name;
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.German)]
    public void A_quest_to_research_names_the_kinds_it_counts(Language language)
    {
        Localizator.SetLanguage(language);
        Assert.True(Game.Get<QuestsInfo>().TryGet(Locations.MossyHollow, out var table));
        Assert.True(Game.Get<LocationsController>().TryGetOwned(Locations.MossyHollow, out var lodge));
        // Takes the first research quest that counts rooms. Its index then serves as the archived
        // count, which puts that quest next.
        var (research, index) = table.Select((quest, index) => (quest, index))
            .First(entry => entry.quest.EntityInfo is ModuleEntityResearchInfo kinds && kinds.Match(Modules.Rooms));
        lodge.Slot.ArchivedQuestCount = index;
        lodge.Slot.SetDirty();
        Game.Relaunch();
        Game.Grant(Modules.EngineeringBureau);
        CloseAll();
        Game.Run(4);

        var kinds = string.Join(", ", ((ModuleEntityResearchInfo)research.EntityInfo).ModuleIds
            .Select(kind => Localizator.Get(kind.ToLocalizationId())));
        // The expected title is put together from the same localized texts, with the kinds in the
        // quest's own order, and compared without markup.
        Assert.Equal(string.Format(Localizator.Get(research.LocalizationId), kinds, "1"),
            InProgress.Title.SceneObject.Require<Engine.UI.Label>().PlainText);
    }

    [Fact]
    public void A_skin_for_a_reward_is_pictured_as_well_as_named()
    {
        Assert.True(Game.Get<QuestsInfo>().TryGet(Locations.MossyHollow, out var table));
        Assert.True(Game.Get<LocationsController>().TryGetOwned(Locations.MossyHollow, out var lodge));
        lodge.Slot.ArchivedQuestCount = table.Select((quest, index) => (quest, index))
            .First(entry => entry.quest.RewardInfo is SkinRewardInfo).index;
        lodge.Slot.SetDirty();
        Game.Relaunch();
        // Read while the quest is still active, since claiming it takes it off the front of the
        // list.
        var skin = ((SkinRewardInfo)Quests.ActiveQuests[0].Info.RewardInfo).Info?.Icon;
        FullHouse.Build(level: 1, only: module => module.Descriptor is { Id: var id } && id == Modules.Room);
        CloseAll();
        Game.Run(5);

        Player.Click(Claimable);
        var window = Window<QuestArchiveModal>();
        // Without this, a skin with no icon and a window with no picture would both be null and
        // count as equal.
        Assert.NotNull(skin);
        Assert.Equal(skin, window.QuestRewardPicture?.Sprite);
        Assert.True(window.QuestRewardPicture?.SceneObject.IsActiveInHierarchy);
    }

    [Fact]
    public void A_quest_for_a_room_in_an_unresearched_wing_leads_to_the_workshop_instead_of_giving_the_wing_away()
    {
        // Rooms 0 to 4 are built, five in all, against the 6 in the goal below, so the goal is
        // still open.
        FullHouse.Build(level: 1, only: module => module.Descriptor is { Index: < 5 } room && room.Id == Modules.Room);
        var goal = new ParamGoalInfo(Params.Level, ParamGoalInfo.AggregatorType.CountGreaterOrEqual, aggregatorNumber: 1, value: 6);
        var rooms = new ModuleEntityInfo(isRelative: false, [Modules.Room]);

        Scenes.Find<UIScope>()!.Scope
            .ResolveCouple<IEntityInfo, IEntityIndicator>(rooms, builder => builder.Instance<IQuestGoalInfo>(goal))!.Show();

        Assert.Equal(Modules.EngineeringBureau, Window<ModuleConstructionModal>().ModuleUI.ModuleView!.Id);
    }

    [Fact]
    public void Asking_about_the_same_quest_twice_counts_once()
    {
        Game.Run(2);
        // Each round opens the quest's window and closes it again, so the second click is made
        // from the HUD like the first.
        for (var i = 0; i < 2; i++)
        {
            Player.Click(InProgress);
            CloseAll();
        }

        Assert.Equal(1, Prefs.GetInt("MossyHollow ui_quests_tapped"));
    }

    /// <summary>
    /// The cases cover an amount with a decimal and a suffix, one with a gap between thousands
    /// beside a digit in the icon's name that must stay, and one inside a style tag.
    /// </summary>
    [Theory]
    [InlineData("<sprite color=#FFCC00 name=coin> 1.5K", "<sprite color=#FFCC00 name=coin>")]
    [InlineData("<sprite name=coin2> 12 500", "<sprite name=coin2>")]
    [InlineData("<style=Hard>10</style>", "<style=Hard></style>")]
    public void A_reward_keeps_its_icon_and_loses_its_amount(string title, string icon) =>
        Assert.Equal(icon, QuestUI.WithoutAmounts(title));

    /// <summary>
    /// Works for quests that pay money; the cast throws for another reward, such as a skin.
    /// </summary>
    private static double Reward(QuestUI element) => ((MoneyRewardInfo)element.Quest.Info.RewardInfo).Money.Amount;

    /// <summary>Builds what the first quests ask for, and waits until the panel has caught up.</summary>
    private void Complete(int count)
    {
        // One more quest than asked for has to be active, the last being in progress: Complete(2)
        // stops at three.
        while (Quests.ActiveQuests.Count <= count)
        {
            var quest = Quests.ActiveQuests[^1];
            var kind = ((ModuleEntityInfo)quest.Info.EntityInfo).ModuleIds[0];
            // Takes the first module of the kind not owned yet, so quests that ask for the same
            // kind again get a new one. It is built along with the modules above it.
            var next = Game.Location.Get(kind).First(module => !module.IsOwned.Value);
            FullHouse.Build(level: 1, module => next.EnumerateAscending(includeSelf: true).Contains(module));
        }

        CloseAll();
        // Waits a second longer for each finished quest, to give their cards time to come in.
        Game.Run(4 + count);
    }
}
