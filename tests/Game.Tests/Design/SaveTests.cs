/*
 * Drives a headless game through launch, clean restart and crash, and checks what its save slots
 * carry across. One group of tests changes a running game, relaunches it and compares the state on
 * both sides; another writes slot JSON by hand into the game's data before launching, so the text
 * must be in place before Launch is called. Log lines are collected through TakeComplaints, which
 * serves both to prove that a load was silent and to find what it reported.
 */
using Content;
using Core.Time;
using Game.Controller.Bonuses;
using Game.Controller.Gifts;
using Game.Controller.Tutorial;
using Game.Controller.Units;
using Game.Data.Modules;
using Game.Data.Units;
using Game.Data.Units.Profiles;
using Newtonsoft.Json.Linq;
using Orvelle.Persistence;
using Testing;

namespace Game.Tests.Design;

public sealed class SaveTests
{
    [Fact]
    public void The_shipped_game_starts_without_a_complaint_or_a_request()
    {
        using var game = TestGame.Start();
        game.Run(6);

        Assert.True(game.Location.IsActive);
        Assert.Empty(game.TakeComplaints());
        Assert.Empty(game.Requests);
    }

    /// <summary>
    /// The prepared state is spread over several slots: the lodge, the profiles, the tutorial and
    /// the units. The yeti is added unsaved, persisted by a separate call and only then given a
    /// module, so the save has to follow changes made after Persist.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_restart_or_a_crash_all_is_as_it_was_left(bool crash)
    {
        using var game = TestGame.Bare();
        game.Grant(Modules.Kitchen);
        game.Grant(Modules.Bed, 4, level: 5);
        game.Location.Slot.Serving = Items.Pie;
        game.Get<ProfilesSlot>().SetOwned(Profiles.Pensioner);
        game.Get<TutorialController>().Finish(["lesson"]);
        var units = game.Get<UnitsController>();
        units.Add(Units.Yeti, persist: false);
        units.Persist(units.Get(Units.Yeti)[0]);
        units.Get(Units.Yeti)[0].State.SetModule(new ModuleDescriptor(Modules.Infirmary));
        game.RunGameHours(1.1);
        // The clock is kept out of the compared text because it moves on while the game
        // relaunches; it gets a tolerance of three minutes instead of an exact match.
        var (before, clock) = (Describe(), game.Location.Slot.Time.Value);

        game.Relaunch(crash: crash);

        Assert.Equal(before, Describe());
        Assert.InRange((game.Location.Slot.Time.Value - clock).TotalMinutes, -3, 3);

        // Reads the live game at each call, so one function serves both sides of the relaunch.
        // Units are sorted, which makes their order irrelevant, while params and modules are not,
        // so their order has to survive too. Params are compared to three decimals, enter times to
        // the tick.
        string Describe() => string.Join('\n', [
            .. game.Location.RootModule.Params.Select(param => $"{param.Key} {param.Value.Value:F3}"),
            .. game.Location.Modules.Select(module => $"{module} {module.Level.Value}"),
            .. game.Get<UnitsController>().All.Select(unit => $"{unit} {unit.State.EnterTime.Value.Ticks} {unit.State.ModuleDescriptor}")
                .Order(),
            $"{game.Location.Slot.Serving} {game.Crystals} {game.Get<TutorialController>().IsFinished("lesson")}",
            $"{game.Get<ProfilesSlot>().OwnedProfilesCount} {game.Get<UnitsSlot>().IsPresented(Units.Yeti)}"]);
    }

    /// <summary>The gift's wait is held in memory only: after a crash it begins anew.</summary>
    [Fact]
    public void A_gift_that_had_turned_up_is_waited_for_afresh_after_a_crash()
    {
        using var folder = new TempFolder();
        using var game = new TestGame(data: new DiskFileSystem(folder.Path)).Launched();
        game.Run(1);
        // A zero timer brings the gift without its real wait. The crash then follows only once the
        // gift was seen as Available, so Pending afterwards can come only from the relaunch.
        game.Get<TimeController>().SetTimer(GiftController.TimerID, TimeSpan.Zero, sync: false, TimerOverride.Min);
        game.RunUntil("the gift is there", () => game.Get<GiftController>().Gift.Value.State == GiftState.Available);
        game.Run(2);

        game.Relaunch(crash: true);
        game.Run(2);

        Assert.Equal(GiftState.Pending, game.Get<GiftController>().Gift.Value.State);
        // Assert.False also fails on null, so the view has to exist in the scene and be hidden; a
        // view that was not found does not pass.
        Assert.False(Scenes.Find<Game.UI.Gifts.GiftViewElement>(includeInactive: true)?.SceneObject.IsActiveInHierarchy);
    }

    [Fact]
    public void A_save_that_marks_a_gift_as_offered_loads_with_a_fresh_wait()
    {
        using var game = new TestGame { IsBare = true };
        game.Data.WriteText("Location_MossyHollow.slot", """{ "#": 0, "IsGiftOffered": true, "ModuleParams": { "Root": { "MoneySoft": 77 } } }""");

        game.Launch();
        game.Run(2);

        // The 77 proves that the planted slot was really read. Without it, a game that ignored the
        // file and started anew would show a pending gift as well.
        Assert.Equal(77, game.Money);
        Assert.Equal(GiftState.Pending, game.Get<GiftController>().Gift.Value.State);
        Assert.Empty(game.TakeComplaints());
    }

    [Fact]
    public void Names_that_no_longer_exist_are_dropped_from_a_save_and_units_without_a_place_are_kept_with_a_line_in_the_log()
    {
        using var game = new TestGame { IsBare = true };
        game.Data.WriteText("Bonuses.slot", """{ "bonuses": ["Gone", "NightPorter"], "#": 0 }""");
        // Known and unknown names are mixed in each section, so a section can neither be thrown
        // away whole nor kept whole. Troll_2 is a known unit in an unknown module: it must lose
        // the module but keep its params.
        game.Data.WriteText("Location_MossyHollow.slot", """
            {
              "#": 0,
              "modulesResearched": ["Sauna", "Rooms_1"],
              "ModuleUpgradeDurationRemain": { "Sauna": 5, "Crypt": 6, "Room_2": 7 },
              "ModuleParams": { "Sauna": { "Level": 1 }, "Root": { "Luck": 3, "Fate": 4, "MoneySoft": 77 } },
              "Units": { "Ogre_1": {}, "Cinematographer_1": { "EnterTime": "2030-01-01T00:00:00Z" }, "Troll_2": { "module": "Crypt_1", "params": { "Luck": 1, "Food": 61 } } },
              "IsInitialUnitsGiven": true
            }
            """);

        game.Launch();

        var complaints = game.TakeComplaints();
        Assert.All(["Gone", "Sauna", "Crypt", "Luck", "Ogre_1"], name => Assert.Contains($"'{name}'", complaints));
        Assert.Equal(77, game.Money);
        Assert.Equal(Perks.NightPorter, Assert.Single(game.Get<BonusesController>().ActiveBonuses).Info);

        var file = new MemoryStream();
        // Written unsecured into memory, the slot comes out as plain UTF-8 JSON that can be parsed
        // and searched by key.
        game.Get<Storage>().SlotSerializer.Serialize(game.Location.Slot, file, secure: false);
        var saved = JObject.Parse(System.Text.Encoding.UTF8.GetString(file.ToArray()));
        Assert.Equal(["Rooms_1"], saved["modulesResearched"]?.Values<string>() ?? []);
        Assert.Equal(["Room_2"], Keys(saved["ModuleUpgradeDurationRemain"]));
        // A dropped name must not come back as an entry with an empty key.
        Assert.DoesNotContain("", Keys(saved["ModuleParams"]).Concat(Keys(saved.SelectToken("ModuleParams.Root"))));
        Assert.Equal(["Cinematographer_1", "Troll_2"], Keys(saved["Units"]));
        Assert.Equal(["EnterTime", "params"], Keys(saved.SelectToken("Units.Troll_2")));

        game.Relaunch();
        Assert.Equal("UnitsController: the saved unit 'Cinematographer_1' has no place here now and stays in the save",
            game.TakeComplaints());
    }

    [Fact]
    public void A_key_that_opens_none_of_the_saves_stops_the_start_and_changes_no_file()
    {
        using var folder = new TempFolder();
        using var game = new TestGame(data: new DiskFileSystem(folder.Path)) { IsBare = true }.Launched();
        game.Money += 5;
        game.Run(2);
        game.Restart();
        // Taken after the restart and before the key is changed, so it holds the files as the
        // first session left them.
        var files = Snapshot();

        game.Settings["securityKey"] = "not the key";
        GrumblewickGame.Boot();
        game.Run(1);
        Assert.True(game.World.IsQuitRequested);
        Assert.IsType<SlotKeyException>(game.World.Failure);
        game.Restart();
        game.Entries.Clear();

        Assert.Equal(files, Snapshot());
        // Guards the comparison above: two empty listings would also be equal.
        Assert.Contains(files, file => file.StartsWith("Trade.slot "));

        string[] Snapshot() => [.. game.Data.List().Select(path => $"{path} {Convert.ToHexString(game.Data.Read(path))}")];
    }

    /// <summary>
    /// Gives the member names sorted, so expected lists must be written in that order. A missing or
    /// non-object token yields an empty sequence, which shows up as a failed comparison, not a null
    /// reference.
    /// </summary>
    private static IEnumerable<string> Keys(JToken? map) =>
        (map as JObject)?.Properties().Select(member => member.Name).Order() ?? Enumerable.Empty<string>();
}
