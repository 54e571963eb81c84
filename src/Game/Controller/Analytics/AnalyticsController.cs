/*
 * Turns events of the locations, the tutorial and the ads into analytics events and properties.
 * The constructor wires up the listeners, and ListenLocation gives each owned location a
 * LocationReporter that runs at every finished registration. The reporter calls back into
 * ReportBuilt and GetMoneyGeneration. The two sides of a crystal purchase meet in
 * crystalModuleIndex, which is set before the construction ends and used up by ReportBuilt.
 */
using Core.Ads;
using Core.Analytics.Controller;
using Core.Time;
using Core.Trade;
using Game.Controller.Tutorial;
using AnalyticsInfo = Game.Data.Analytics.AnalyticsInfo;
using AnalyticsSlot = Core.Analytics.Data.AnalyticsSlot;

namespace Game.Controller.Analytics;

/// <summary>
/// Adds the game's own vocabulary to the analytics: locations, tutorial and ads here, the rest in <see cref="LocationReporter"/>.
/// </summary>
public sealed class AnalyticsController : AnalyticsController<AnalyticsInfo, AnalyticsSlot>
{
    private readonly LocationsController locations;
    /// <summary>
    /// Ids that already have a reporter. A second one for the same location would count and send
    /// each entry twice.
    /// </summary>
    private readonly HashSet<LocationId> listenedLocationIds = [];
    /// <summary>
    /// Null while no crystal purchase is pending; null equals no index, so such a building is
    /// reported as "Free".
    /// </summary>
    private int? crystalModuleIndex;

    public AnalyticsController(
        AnalyticsInfo info,
        AnalyticsSlot slot,
        TimeController time,
        TradeController trade,
        AdsController ads,
        LocationsController locations,
        TutorialController tutorial)
        : base(info, slot, time, trade, ads)
    {
        // Must come before the rest, because UpdateLocationOwnedLast reads this field while the
        // constructor is still running.
        this.locations = locations;
        locations.OnLocationOwned.AddListener(ReportOwned);
        // An unlisted location starts over when it is given up: with the counter at 0, its next
        // entry is reported as visit 1.
        locations.OnLocationDisowned.AddListener(location =>
        {
            if (!location.Info.IsListed)
                LocationReporter.VisitCounter(location).Value = 0;
        });
        // The locations owned so far are passed along here but not to ReportOwned above, which
        // would otherwise log them as newly opened.
        locations.OnLocationOwned.AddListener(ListenLocation, locations.OwnedLocations);
        tutorial.OnFinished.AddListener(TutorialFinished);
        tutorial.OnStarted.AddListener(name => LogEventAppAnalytics("Tutorial", ("ID", name), ("State", "Start")));
        UpdateLocationOwnedLast();
        ads.OnRewardedVideoWillShow.AddListener(context => ReportVideo(context, "Shown"));
        ads.OnRewardedVideoShowed.AddListener((context, success) => ReportVideo(context, success ? "Finished" : "Skipped"));
        ads.OnMediatedAdPaid.AddListener((_, paid, network, adUnit) => LogEventAppAnalytics(
            "Ads_Paid", ("Revenue", paid.Value), ("Currency", paid.CurrencyCode), ("Type", paid.Precision), ("AdUnit", adUnit),
            ("Network", network)));
    }

    /// <summary>Marks the construction that is about to end as finished with crystals.</summary>
    public void SetIndexModulePurchseForHardCurrency(int index) => crystalModuleIndex = index;

    /// <summary>The hourly income of the location being played.</summary>
    public double GetMoneyGeneration() =>
        ParamIds.TryGet("MoneyGeneration", out var id) && locations.CurrentLocation.Value is { } current
            && current.RootModule.TryGetParam(id, out var income)
            ? income.Value
            : 0;

    /// <summary>
    /// Called by LocationReporter when a room becomes owned. The mark is compared and then cleared,
    /// so it serves one report: after a mark of 4, finishing module 4 sends "Crystals", and the
    /// next building sends "Free" unless it is marked as well. "Build_End" numbers modules from 1,
    /// so index 4 goes out as ID 5.
    /// </summary>
    internal void ReportBuilt(ModuleController module)
    {
        var priceType = crystalModuleIndex == module.Descriptor.Index ? "Crystals" : "Free";
        crystalModuleIndex = null;
        LogEvent("building_complete", ("name", module.Info.Id), ("id", module.Descriptor));
        LogEventAppAnalytics(
            "Build_End", ("ID", module.Descriptor.Index + 1), ("Type", module.Info.LocalizationNameId), ("PriceType", priceType),
            ("Income", GetMoneyGeneration()));
    }

    /// <summary>
    /// With no owned location, or an unlisted one in last place, the pattern fails and the property
    /// keeps its earlier value.
    /// </summary>
    private void UpdateLocationOwnedLast()
    {
        if (locations.OwnedLocations.LastOrDefault() is { Info.IsListed: true } last)
            SetUntracked("m_location_owned_last", last.Info.Id.Name);
    }

    private void ReportOwned(LocationController location)
    {
        UpdateLocationOwnedLast();
        // Unlisted locations are left out of this event but still send "Location_Open".
        if (location.Info.IsListed)
            LogEvent("location_owned", ("name", location.Info.Id.Name));
        LogEventAppAnalytics("Location_Open", ("ID", location.Info.Id.Name));
    }

    private void ListenLocation(LocationController location)
    {
        if (listenedLocationIds.Add(location.Info.Id))
            location.OnRegistrationFinished.AddListener(new LocationReporter(this, location, locations.Info.RootParamIds).ReportEntry);
    }

    private void TutorialFinished((string Name, int Skips) scenario)
    {
        LogEvent("tutorial_complete", ("scenario", scenario.Name), ("skips=", scenario.Skips));
        LogEventAppAnalytics("Tutorial", ("ID", scenario.Name), ("State", "End"));
    }

    private void ReportVideo(string context, string state)
    {
        // Videos from the bank are split by the current income: 250 an hour gives "BankIncome",
        // while zero, a loss or no known income gives "BankNegativeIncome". Other contexts are
        // sent as they are.
        var placement = context != "Bank" ? context : GetMoneyGeneration() > 0 ? "BankIncome" : "BankNegativeIncome";
        LogEventAppAnalytics("Ads_Shown", ("Type", "Rewarded"), ("Placement", placement), ("State", state));
    }
}
