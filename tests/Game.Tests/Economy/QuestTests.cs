/*
 * Checks quests from their table rows to their rewards. Most tests replace the shipped quest table
 * with a few rows of their own, meet the goals by granting modules or adding departures, and then
 * claim. The last one plays through the shipped quests of each lodge. Each test launches its own
 * game, since the content has to be chosen before the launch.
 */
using System.Text;
using Content;
using Game.Controller.Quests;
using Game.Controller.Skins;
using Game.Controller.Units;
using Game.Data.Quests;
using Game.Data.Quests.Infos;
using Game.UI.Quests;
using Game.UI.Units;
using Orvelle.Localization;

namespace Game.Tests.Economy;

public sealed class QuestTests
{
    [Fact]
    public void A_quest_completes_brings_on_the_next_and_pays_when_it_is_claimed()
    {
        using var game = WithQuests("False|Module|Bathroom|Level;Max|1|Soft|120", "False|Module|Bed|Level;CountGreaterOrEqual=2|2|Hard|10");
        var quests = game.Get<QuestsController>();
        var (money, crystals) = (game.Money, game.Crystals);
        Assert.False(Assert.Single(quests.ActiveQuests).IsComplete.Value);

        game.Grant(Modules.Bathroom);
        game.Grant(Modules.Bed, 0, level: 3);
        // The second quest is active as soon as the first is complete, before any claim. It wants
        // two beds of level 2 or more: the one bed of level 3 makes 1 of 2, or 0.5, and the next
        // bed completes it.
        Assert.Equal([1, 0.5f], quests.ActiveQuests.Select(quest => quest.Progress.Value));
        game.Grant(Modules.Bed, 1, level: 2);
        Claim(quests);
        Claim(quests);

        Assert.Equal((money + 120, crystals + 10), (game.Money, game.Crystals));
        game.Relaunch();
        Assert.Empty(game.Get<QuestsController>().ActiveQuests);
    }

    [Fact]
    public void A_relative_quest_counts_from_its_start_also_after_a_restart()
    {
        using var game = WithQuests("True|Units|Guests|GuestsExits|5|Skin|-1");
        game.Get<UnitsController>().AddExitsCount(Units.Troll, 40);
        // The forty earlier departures are not counted, as the quest measures from its start.
        // Three more make its value 3, not 43, and the restart must keep that starting point.
        Assert.Equal(0, game.Get<QuestsController>().ActiveQuests[0].Value);
        game.Get<UnitsController>().AddExitsCount(Units.Imp, 3);

        game.Relaunch();
        var (quests, skins) = (game.Get<QuestsController>(), game.Get<SkinsController>());
        Assert.Equal(3, quests.ActiveQuests[0].Value);

        // Noted before the claim, because the claim is what unlocks it.
        var prize = skins.GetLockedSkins()[0];
        game.Get<UnitsController>().AddExitsCount(Units.Imp, 2);
        Claim(quests);
        Assert.True(skins.IsUnlockedSkins(prize));
    }

    /// <summary>A quest about guests or staff has nothing to point at: a tap on it opens no window.</summary>
    [Theory]
    [InlineData("Staff", "StaffCount")]
    [InlineData("Guests", "GuestsExits")]
    public void A_quest_about_guests_or_staff_opens_nothing_when_tapped(string group, string goal)
    {
        // This row replaces the whole table, so it is the only quest, and the goal of 500 keeps it
        // from completing during the test.
        var content = EditedContent.WithTable("quests", "Location|Relative|Entity|Which|Goal|Amount|Reward|What",
            $"MossyHollow|False|Units|{group}|{goal}|500|Soft|100");
        // Not a bare game, unlike the others here, because the test taps the quest's element on
        // the screen.
        using var game = new TestGame(content: content).Launched();
        game.Run(2);

        new Player(game).Click(Scenes.FindAll<QuestUI>().Single(element => element.Quest.Info.EntityInfo is UnitsEntityInfo));
        game.Run(1);

        var stack = Scenes.Find<Game.UI.UIScope>()!.Scope.Resolve<Core.UI.IModalsController>().Stack;
        // The HUD on top of the stack means that no window has opened over it.
        Assert.NotNull(stack[^1].SceneObject.Find<Game.UI.HUDModal>());
        Assert.Empty(game.TakeComplaints());
    }

    [Fact]
    public void Every_shipped_quest_reads_as_a_sentence_and_can_be_claimed_in_a_complete_lodge()
    {
        using var game = TestGame.Bare();
        foreach (var location in Locations.All)
        {
            game.Travel(location);
            Fill(game);
            var quests = game.Get<QuestsController>();
            while (quests.ActiveQuests is [var quest, ..])
            {
                // Repeated in each round, because a relative quest counts only the departures
                // after its own start.
                game.Get<UnitsController>().AddExitsCount(Units.Troll, 1000);
                // An underscore or an opening brace in the finished text points to a raw
                // identifier or an unfilled placeholder.
                Assert.DoesNotMatch(
                    "[_{]", string.Format(Localizator.Get(quest.Info.LocalizationId), [.. quest.Entity.LocalizationArguments]));
                Claim(quests);
            }

            Assert.True(game.Get<QuestsInfo>().TryGet(location, out var listed));
            Assert.Equal(listed.Count, quests.ArchivedQuestCount);
        }
    }

    /// <summary>
    /// Brings every module to its last grade and then fills every group of units. The modules come
    /// first because they provide the capacity; each unit added uses some of it up, which ends the
    /// inner loop.
    /// </summary>
    private static void Fill(TestGame game)
    {
        foreach (var module in game.Location.RootModule.EnumerateDescending(includeSelf: false))
            game.Grant(module.Info.Id, module.Descriptor.Index, module.Info.Grades.Count);
        var units = game.Get<UnitsController>();
        foreach (var kind in units.Infos)
        {
            while (units.GetCapacityRest(kind) > 0)
                units.Add(kind.Id, persist: true);
        }
    }

    private static void Claim(QuestsController quests)
    {
        // Held in a variable because archiving moves the next quest to the front, while the reward
        // still has to come from this one.
        var quest = quests.ActiveQuests[0];
        Assert.True(quest.IsComplete.Value, quest.Info.LocalizationId);
        quests.ArchiveFirst();
        quest.Reward.Deliver();
    }

    /// <summary>
    /// Each row leaves out the location, which is put in front here. The rows stand in place of the
    /// shipped quests, so a test knows exactly which ones can appear.
    /// </summary>
    private static TestGame WithQuests(params string[] rows) => new TestGame(content: EditedContent.WithTable(
        "quests", ["Location|Relative|Entity|Which|Goal|Amount|Reward|What", .. rows.Select(row => $"MossyHollow|{row}")]))
    { IsBare = true }.Launched();
}
