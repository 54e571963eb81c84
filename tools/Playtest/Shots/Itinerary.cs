/*
 * Lists, in playing order, the stops that Album visits with one Tour in a single running game. A
 * stop made by Then goes on from the picture before, and the others start from the HUD. The game's
 * state carries over, so rooms, research, money and days from earlier stops are what later ones
 * build on, and moving a line can break those after it. The private methods bring about situations
 * through the game's controllers instead of by clicks and waiting.
 */
using Content;
using Content.Headless;
using Content.Lodges;
using Core.Time;
using Core.Trade;
using Game.Controller.Bonuses;
using Game.Controller.Gifts;
using Game.Controller.Locations;
using Game.Controller.ModuleResearch;
using Game.Controller.Schedule;
using Game.Controller.Tutorial;
using Game.Controller.Units;
using Game.Controller.Units.Battles;
using Game.Controller.Units.Necessities;
using Game.UI;
using Game.UI.Bank;
using Game.UI.EngineeringBureau;
using Game.UI.Gifts;
using Game.UI.IncomeMultiplier;
using Game.UI.Locations;
using Game.UI.Modules;
using Game.UI.Quests;
using Game.UI.RealEvents;
using Game.UI.Shop;
using Game.UI.Skins;
using Game.UI.Tutorial;
using Game.UI.Units.Battles;
using Game.UI.Units.Profiles;
using Game.View.Locations;
using Game.View.Units;

namespace Playtest.Shots;

/// <summary>One picture, and the way to it from the HUD or, when it continues, from the picture before.</summary>
internal sealed record Stop(string Name, Func<Tour, Tour> Reach, bool Continues = false);

/// <summary>The way through one game on which every window is seen. A new window needs a line here.</summary>
internal static class Itinerary
{
    /// <summary>
    /// The list is built once, but each way in it runs only when its stop is visited, so
    /// controllers and views are looked up in the game as it stands then. The stops of a lodge come
    /// after the one that travels there and fills it: the cell needs Frostfang Peak's rooms and
    /// staff, and the arena needs Cinder Cove's.
    /// </summary>
    public static IReadOnlyList<Stop> Stops { get; } =
    [
        Then("lesson-speech", tour => tour.Await<TutorialSpeechModal>().Run(3)),
        Then("lesson-cutscene", tour => tour.AttendUntil<CutsceneModal>()),
        Then("lesson-tap", tour => tour.AttendUntil<AreaModal>()),
        Then("hud", tour => tour.Do(() => EndLessons(tour)).Run(3)),
        new("settings", tour => tour.Click("Clock/settings")),
        Then("language", tour => tour.Click("settings_language")),
        new("feedback", tour => tour.Click("Clock/settings").Click("settings_feedback")),
        Then("feedback-writing", tour => tour.Click("feedback_write")),
        new("quit", tour => tour.Escape()),

        new("construction", tour => tour.Click<QuestUI>(quest => quest)),
        Then("construction-running", tour => tour.Click<ModuleConstructionModal>(window => window.BuildButton)),
        Then("quest-complete", tour => tour.Click<ModuleConstructionModal>(window => window.FinishButton).Run(4)),
        new("quest-archive", tour => tour.Click<QuestUI>(quest => quest.IsDesignedComplete ? quest : null)),
        new("new-room", tour => tour.Do(() => FullHouse.Build(1, room => room.Descriptor.Id == Modules.Kitchen))
            .Await<NewBuildingPopupModal>()),
        new("lodges-locked", tour => tour.Click("Buttons/map")),

        new("workshop", tour => BuildWhatNeedsNoResearch(tour).Tap(Modules.EngineeringBureau)),
        Then("research", tour => tour.Click("research_title").Click<ResearchAreaCard>(card => card.ResearchButton)),
        new("new-area", tour => tour.Do(() => FinishResearch(tour)).Await<NewAreaModal>()),
        new("mossy-hollow", tour => tour.FillHouse(level: 4)),
        new("room", tour => tour.Tap(Modules.Room)),
        new("kitchen", tour => tour.Tap(Modules.Kitchen)),
        new("guard-house", tour => tour.Tap(Modules.WardenQuarters)),
        new("staff", tour => tour.Click("Buttons/staff")),
        new("needs", tour => tour.Click("Buttons/needs")),
        Then("special-guests", tour => tour.Click("specialguests")),
        new("profiles", tour => tour.Click("Buttons/profiles")),
        Then("profiles-taken", tour => tour.Click<ProfileAvailabilityUI>(card => card.OwnButton)),
        new("guest", tour => tour.Tap(Groups.Guests)),
        Then("guest-character", tour => tour.Click("unit_character")),
        new("statue", tour => tour.Tap(Petrify(tour))),
        new("brawl-running", tour => tour.Do(() => StartBrawl(tour))),
        Then("brawl", tour => tour.Do(() => LoseBrawl(tour)).Await<BattleOutcomeModal>()),
        new("statistics", tour => tour.Click("Buttons/statistics")),

        new("schedule", tour => tour.Click("Clock/schedule")),
        new("bank", tour => tour.Do(() => tour.Get<LocationController>().Absence.Force(TimeSpan.FromHours(1))).Await<BankModal>()),
        new("gift-marker", AwaitGift),
        Then("gift", tour => tour.Click(Scenes.FindAll<GiftUIOpener>().First().SceneObject)),
        new("boost", tour => tour.Click("Extras/multiplier").Click<IncomeMultiplierModal>(window => window.AddTimeButton).Run(7)),
        new("shop", tour => tour.Do(() => tour.Get<TradeController>().Earn(new MoneyHard(800))).Click("Extras/shop")),
        Then("shop-back-office", tour => tour.Click("shop_managers")),
        Then("shop-time-travel", tour => tour.Click("shop_time_travel")),
        Then("shop-offer", tour => tour.Click("offer_takings")),
        Then("shop-bought", tour => tour.Click<RewardModal>(window => window.TradeButton)),
        Then("shop-crystals", tour => tour.Escape().Click("shop_crystals")),
        Then("shop-chests", tour => tour.Click("shop_chests")),
        Then("chest", tour => tour.Click(Chests.GildedChest.Name)),
        Then("chest-opened", tour => tour.Click<ChestPopupModal>(window => window.TradeButton)),
        new("outfits", tour => tour.Click("Buttons/outfits")),
        Then("outfit", tour => tour.Click<SkinCardUI>(card => card)),
        new("keepsakes", tour => LookAtHousekeeper(tour.Do(() => GrantPerks(tour)))),

        new("lodges", tour => SendGuestsHome(tour, 90).Click("Buttons/map")),
        Then("guest-book-of-all", tour => tour.Click<LocationsModal>(window => window.StatisticsButton)),
        Then("guest-book", tour => tour.Escape().Click<LocationCard>(card => card.StatisticsButton)),
        new("frostfang-peak", tour => tour.Travel(Locations.FrostfangPeak).FillHouse(level: 7)),
        new("cell", LockSomebodyUp),
        new("cinder-cove", tour => SendGuestsHome(tour, 400).Travel(Locations.CinderCove).FillHouse(level: 10)),
        new("arena", tour => tour.Tap(Modules.FightingArena)),
        new("arena-show", WatchTheShow),
        new("lodges-owned", tour => tour.Click("Buttons/map")),

        new("event-running", tour => LetDaysPass(tour, 1)),
        new("lesson-garden", tour => tour.Click<RealEventView>(tile => tile.TravelButton).Await<TutorialSpeechModal>().Run(3)),
        Then("midnight-garden", tour => tour.AttendUntil<HUDModal>().BackToHud().FillHouse(level: 4)),
        new("event-ended", tour => LetDaysPass(tour, 30).Await<RealEventEndedModal>()),
    ];

    /// <summary>
    /// Continues keeps Album from going back to the HUD, so the window opened by the stop before is
    /// still there to click in. If that stop was not reached, this one starts from wherever it was
    /// left.
    /// </summary>
    private static Stop Then(string name, Func<Tour, Tour> reach) => new(name, reach, Continues: true);

    private static Tour BuildWhatNeedsNoResearch(Tour tour)
    {
        var research = tour.Get<ResearchController>();
        // A single researchable part among a module and what it enumerates upwards rules the
        // module out, so research is left over for the next stop to start.
        FullHouse.Build(2, module => !module.EnumerateAscending(includeSelf: true).Any(part => research.IsResearchable(part.Descriptor)));
        FullHouse.Hire();
        // Building can bring up a popup, as the new-room stop shows, and the tap on the workshop
        // that follows has to start from the HUD.
        return tour.BackToHud();
    }

    private static void FinishResearch(Tour tour)
    {
        var research = tour.Get<ResearchController>();
        // Completes the first entry at once rather than waiting out the research that the stop
        // before started. The stop then awaits the window that announces the new area.
        research.ForceResearch(research.Entries[0].ResearchModuleId);
    }

    /// <summary>A guest who has missed too many meals, as a newcomer's first statue comes.</summary>
    private static SceneObject Petrify(Tour tour)
    {
        // Statues already there are passed over, so the change below is made to a living guest.
        // With no such guest First throws, and Album notes the stop as not reached.
        var guest = tour.Get<UnitsView>().UnitViews.First(unit => unit.IsContained(Groups.Guests) && unit.IsPersistent() && !unit.IsFatal);
        // Puts the guest's food just below the fatal threshold, so a threshold of 10 would give 9.
        // The short run afterwards lets the game act on it before the guest is tapped.
        if (tour.Get<NecessitiesController>().TryGet(Params.Food, out var food) && guest.Unit.TryGetParam(Params.Food, out var fed))
            fed.Value = food.ThresholdFatal - 1;
        tour.Run(1);
        return guest.SceneObject;
    }

    /// <summary>
    /// Ends each lesson of the chain by its scenario name, so that the stops that follow can use
    /// the HUD freely.
    /// </summary>
    private static void EndLessons(Tour tour) => tour.Get<TutorialController>().Finish(Lessons.Chain.Select(lesson => lesson.ScenarioName));

    /// <summary>
    /// Needs a guest and a warden in the lodge. The battle has to be started before it can be
    /// looked up, and the first one listed is taken, so no other necessity battle may be running.
    /// </summary>
    private static void StartBrawl(Tour tour)
    {
        var (battles, units) = (tour.Get<BattlesController>(), tour.Get<UnitsController>());
        battles.StartNecessityBattle(Groups.Guests);
        var brawl = battles.NecessityBattles.First();
        brawl.AddParticipant(units.Get(Groups.Guests).First());
        brawl.AddParticipant(units.Get(Units.Warden)[0]);
    }

    private static void LoseBrawl(Tour tour)
    {
        var units = tour.Get<UnitsController>();
        // The count is asked afresh in each round, so the loop ends only when no warden is left. A
        // later brawl therefore needs a lodge that has been staffed again.
        while (units.Get(Units.Warden).Count > 0)
            units.Remove(Units.Warden);
    }

    /// <summary>
    /// Needs a lodge with an isolator, which is looked up before the brawl is lost, so that without
    /// one the stop fails early.
    /// </summary>
    private static Tour LockSomebodyUp(Tour tour)
    {
        var units = tour.Get<UnitsController>();
        StartBrawl(tour);
        // Looks up the guest in the same way as StartBrawl did when it added one to the brawl.
        units.Remove(units.Get(Groups.Guests).First(), unpersist: false, silentUnpersist: true);
        var cell = tour.Get<LocationView>().ModuleViews.First(view => view.Id == Modules.Isolator);
        // The outcome window is awaited and then closed, or it would cover the cell in the
        // picture.
        return tour.Do(() => LoseBrawl(tour)).Await<BattleOutcomeModal>().BackToHud().LookAt(cell.SceneObject).Run(2);
    }

    private static Tour AwaitGift(Tour tour)
    {
        // With nothing left on the timer the gift is due now, and the stop need not wait for it.
        tour.Get<TimeController>().SetTimer(GiftController.TimerID, TimeSpan.Zero, sync: false, TimerOverride.Min);
        return LookAtHousekeeper(tour);
    }

    /// <summary>
    /// The tag marks the anchor, and the camera looks at the anchor's parent. A missing anchor and
    /// one without a parent both end in the exception, which Album records as a stop not reached.
    /// </summary>
    private static Tour LookAtHousekeeper(Tour tour) =>
        tour.LookAt(Scenes.FindByTag(Lodge.GiftAnchorTag)?.Parent ?? throw new InvalidOperationException("Nobody holds the gift."), 2.5f);

    private static void GrantPerks(Tour tour)
    {
        foreach (var perk in Perks.All)
            tour.Get<BonusesController>().Activate(perk);
    }

    /// <summary>
    /// Adds to the guests' exit counts directly, without any guest having to walk out.
    /// </summary>
    private static Tour SendGuestsHome(Tour tour, int count)
    {
        var units = tour.Get<UnitsController>();
        var kinds = units.Infos.Where(kind => kind.Group <= Groups.RegularGuests).ToList();
        // Spreads the exits unevenly but identically in every run. With 5 kinds, i from 0 to 5
        // gives the indices 0, 1, 4, 4, 1 and 2. The square must fit an int, so i may go no higher
        // than 46340, and at least one kind is needed for the remainder.
        for (var i = 0; i < count; i++)
            units.AddExitsCount(kinds[i * i % 23 % kinds.Count].Id, 1);

        return tour.Settle();
    }

    /// <summary>The fight night runs from 19:00 to 22:00, and its fighters are guests who come by choice.</summary>
    private const double ShowSeconds = 90;

    /// <summary>The evening's show, close up: the promoter and two fighters, who have walked in through the ropes' opening.</summary>
    private static Tour WatchTheShow(Tour tour)
    {
        var schedule = tour.Get<ScheduleController>();
        // 18.95 hours is 18:57, three minutes before the show. Past that time the difference is
        // negative and a day is added: at 20:00 it is -1:03, so 22:57 is skipped, and at 10:00 it
        // is simply 8:57.
        var wait = TimeSpan.FromHours(18.95) - schedule.CurrentTime.Value.TimeOfDay;
        schedule.Skip(wait < TimeSpan.Zero ? wait + TimeSpan.FromDays(1) : wait);
        var ring = tour.Get<LocationView>().TryGet(Modules.ArenaRing, out var rings)
            ? rings[0] : throw new InvalidOperationException("No ring");
        // Waits for exactly three units using this ring with their action under way, so that
        // nobody is pictured while still walking in.
        return tour.Until("the ring is manned", () => tour.Get<UnitsView>().UnitViews
                .Count(view => view.CurrentUsable?.Entity == ring && view.ActionValue is { IsActive.Value: true }) == 3,
                patienceSeconds: ShowSeconds)
            .Run(2).LookAt(ring.SceneObject, distance: 0.5f);
    }

    /// <summary>Events are timed from the first session.</summary>
    private static Tour LetDaysPass(Tour tour, int days)
    {
        // Moves the start of the first session back instead of the clock forward. The shifts add
        // up: after the calls with 1 and 30 days the game counts from 31 days earlier.
        tour.Get<TimeController>().Slot.FirstSessionStartTime.Value -= TimeSpan.FromDays(days);
        return tour.Run(2);
    }
}
