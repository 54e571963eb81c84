/*
 * Turns what happens in a location into analytics, by listening to its controllers from creation
 * on. Gifts, added multiplier time and finished research are logged as single events. Guest and
 * staff numbers are properties instead: most are recounted from the controllers and overwritten
 * whenever a related event arrives, while deaths are incremented. Meals and clothes have no total
 * to read back, so they are counted between the start and the end of a job.
 */
using Core.Analytics;
using Orvelle.Localization;
using AnalyticsController = Game.Controller.Analytics.AnalyticsController;

namespace Game.View.Analytics;

/// <summary>Reports a location's guests, needs, staff, gifts, research and production. Dashboards key on the names used here.</summary>
public sealed class LocationAnalytics : Component
{
    private const string GuestsDied = "m_guests_died";

    [Inject] private AnalyticsController analytics = null!;
    [Inject] private LocationController location = null!;
    [Inject] private UnitsController units = null!;
    [Inject] private UnitsInfo unitsInfo = null!;
    [Inject] private NecessitiesController necessities = null!;
    [Inject] private ItemsController items = null!;
    [Inject] private ScheduleController schedule = null!;
    [Inject] private FoodInfo foodInfo = null!;
    [Inject] private GiftController gift = null!;
    [Inject] private IncomeMultiplierController incomeMultiplier = null!;
    [Inject] private BonusesController bonuses = null!;
    [Inject] private ResearchController research = null!;

    public required ParamId MoneyParam { get; init; }
    public required ParamId MoneyGenerationParam { get; init; }

    /// <summary>The bonus that removes ads, if the shop offers one.</summary>
    public Bonus? NoAdsBonus { get; init; }

    protected override void OnCreate()
    {
        WatchGuests();
        WatchStaff();
        // The balance is read when the event arrives; a gift without money is logged with an
        // amount of 0.
        Listen(gift.OnTakeGift, taken => analytics.LogEventAppAnalytics(
            "Gift_Get", ("Type", GiftType()), ("Money", taken.Money?.Amount ?? 0), ("MoneyBalance", location.RootValue(MoneyParam))));
        Listen(incomeMultiplier.OnAddedMultiplierTime, time => analytics.LogEventAppAnalytics(
            "Income_Multiplier", ("Time", time.TotalSeconds), ("Income", location.RootValue(MoneyGenerationParam))));
        Listen(research.OnModuleResearchEnd, ReportResearch);

        var info = analytics.Info;
        // Production counts items added and consumption items removed, each only within its own
        // job's span.
        CountDuring(info.FoodProductionJobId, items.OnItemAdded, foodInfo.IsFood, "player_res_meals_produce");
        CountDuring(info.FoodConsumptionJobId, items.OnItemRemoved, foodInfo.IsFood, "player_res_meals_consume");
        CountDuring(info.ClothProductionJobId, items.OnItemAdded, item => item == info.ClothItemId, "player_res_clothes_produce");
    }

    private void WatchGuests()
    {
        Listen(units.OnUnitPresented, ReportSpecialGuests);
        ReportSpecialGuests();

        analytics.SetDefault(GuestsDied, 0);
        Listen(units.OnUnitSilentUnpersisted, () => analytics.Inc(GuestsDied));

        Listen(necessities.OnCriticalUnit, (need, _, _) => ReportCritical(need));
        Listen(necessities.OnTrackedUnitInGroup, ReportContentGuests);
        // Critical counts otherwise change only on an event, so each need is reported once here to
        // give its property a starting value.
        foreach (var need in necessities.NecessityParamIds) ReportCritical(need);
    }

    private void WatchStaff()
    {
        Listen(units.OnUnitAdded, ReportIfStaff);
        Listen(units.OnUnitRemoved, ReportIfStaff);
        // Kinds with no units yet are reported too, as 0. The group test must match the one in
        // ReportIfStaff, or a kind would get a starting value that is never updated.
        foreach (var kind in unitsInfo.GroupInfos.Where(entry => entry.Group <= analytics.Info.StaffGroup).SelectMany(entry => entry.Ids))
            ReportStaff(kind.Id);

        void ReportIfStaff(UnitController unit)
        {
            if (unit.Info.Group <= analytics.Info.StaffGroup) ReportStaff(unit.Info.Id);
        }
    }

    private void ReportSpecialGuests() =>
        analytics.SetUntracked("m_guests_special_open", units.GetCountPresented(analytics.Info.GuestsSpecialGroup));

    private void ReportCritical(ParamId need)
    {
        analytics.SetUntracked($"player_guests_{need.ToLocalizationId()}_crit", necessities.GetCriticalUnits(need).Count);
        // A unit that becomes critical no longer counts as content, so both numbers are refreshed
        // together.
        ReportContentGuests();
    }

    private void ReportContentGuests() => analytics.SetUntracked(
        "player_guests_ok",
        necessities.UnitNecessities.Keys.Count(unit => !units.IsRuntimeOnly(unit) && !necessities.IsCriticalUnit(unit)));

    /// <summary>
    /// Sets the full count instead of adding or subtracting one, so the same method serves
    /// arrivals, departures and the starting value.
    /// </summary>
    private void ReportStaff(UnitId kind) => analytics.SetUntracked($"player_staff_{kind.ToLocalizationId()}", units.Get(kind).Count);

    private string GiftType() => NoAdsBonus is null ? "" : bonuses.IsActive(NoAdsBonus) ? "Free" : "RV";

    private void ReportResearch(ModuleDescriptor descriptor)
    {
        // The key is lower case throughout: a location "Lodge" with a descriptor "Room_2" gives
        // "lodge_room_2". The English text is logged whatever language is played, and nothing is
        // logged without one.
        var key = $"{location.Info.Id.Name}_{descriptor}".ToLowerInvariant();
        if (Localizator.GetAllValuesForKey(key).TryGetValue(Language.English, out var name))
            analytics.LogEvent("area_researched", ("name", name));
    }

    /// <summary>At each end of the job, reports how many matching items were announced since its start.</summary>
    private void CountDuring(JobId? jobId, Event<ItemId> announcement, Func<ItemId, bool> counts, string property)
    {
        // Both job handlers and the item handler share this variable, and each call of the method
        // has its own. Three matching items and two others between start and finish report 3; the
        // next start returns it to 0.
        var count = 0;
        Listen(announcement, item => count += counts(item) ? 1 : 0);
        Listen(schedule.OnJobStarted, job =>
        {
            if (job.Info.Id == jobId) count = 0;
        });
        Listen(schedule.OnJobFinished, job =>
        {
            if (job.Info.Id == jobId) analytics.SetUntracked(property, count);
        });
    }
}
