/*
 * Mirrors the state of one location in analytics properties. ReportEntry runs at every entry and
 * sends the current values; during its first run the helpers also attach listeners, which send
 * later changes. The flag isListening separates the two cases and is raised at the very end of
 * that first run. Follow listens and reports at once, whereas Listen only reacts to changes, which
 * suits reports that must not be repeated at each entry.
 */
using Core.Analytics;

namespace Game.Controller.Analytics;

/// <summary>
/// Reports one location's params, staff, buildings and quests: all of them at each entry, and from the first entry on each change.
/// </summary>
internal sealed class LocationReporter(AnalyticsController analytics, LocationController location, IEnumerable<ParamId> rootParamIds)
{
    private const string Hires = "m_staff_hire";
    private const string Firings = "m_staff_fire";

    /// <summary>
    /// False throughout the first ReportEntry, true afterwards; everything that attaches a listener
    /// checks it, or each entry would add another set.
    /// </summary>
    private bool isListening;
    /// <summary>
    /// The staff count last seen, against which a change is judged to be a hiring or a firing.
    /// </summary>
    private double staffCount;

    private RootModuleController Root => location.RootModule;

    /// <summary>
    /// Builds a new wrapper at each call; the count itself is stored under the location's name.
    /// That lets AnalyticsController reset it without having the reporter.
    /// </summary>
    public static ReactivePlayerPrefInt VisitCounter(LocationController location) => new(location.Info.Id.Name, 0);

    public void ReportEntry()
    {
        // Raises the stored count first and sends the result, so the first visit is reported as 1.
        analytics.SetUntracked("m_location_times_entered", ++VisitCounter(location).Value);
        analytics.SetUntracked("player_location", location.Info.Id.Name);
        ReportRootParams();
        ReportStaff();
        ReportGroups();
        ListenConstructions();
        ReportBuildings();
        Follow(location.Slot.ArchivedQuests, count => analytics.SetUntracked("m_quest_complete", count));
        // Has to stay last: if it were set earlier, the steps after it would attach no listeners,
        // now or at a later entry.
        isListening = true;
    }

    /// <summary>
    /// Unowned modules add nothing: owned ones at levels 3 and 2 beside an unowned one at level 1
    /// give 5.
    /// </summary>
    private static int OwnedLevels(IEnumerable<ModuleController> modules) =>
        modules.Where(module => module.IsOwned.Value).Sum(module => module.Level.Value);

    private void Listen<T>(IReadOnlyReactive<T> source, Action<T> report)
    {
        if (!isListening)
            source.OnChanged.AddListener(report);
    }

    /// <summary>
    /// Sends the value even when it has not changed, so each entry refreshes the property.
    /// </summary>
    private void Follow<T>(IReadOnlyReactive<T> source, Action<T> report)
    {
        Listen(source, report);
        report(source.Value);
    }

    private void FollowAmount(ParamId? paramId, string property)
    {
        if (Root.TryGetParam(paramId, out var param))
            Follow(param, value => analytics.SetUntracked(property, value));
    }

    /// <summary>
    /// The null check comes first because the property's name is made from the param's name. The
    /// value is cut to a whole number.
    /// </summary>
    private void FollowCount(ParamId? paramId, Func<string, string> propertyOf)
    {
        if (paramId is null || !Root.TryGetParam(paramId, out var param))
            return;
        var property = propertyOf(paramId.Name);
        Follow(param, value => analytics.SetUntracked(property, value.TruncateToInt()));
    }

    private void ReportRootParams()
    {
        foreach (var paramId in rootParamIds.Where(Root.Params.ContainsKey))
        {
            // Soft money has a fixed name here; other params use their own in snake case. For soft
            // money the three properties are player_money_soft, player_money_soft_gen and
            // player_money_soft_limit, the last two where linked params exist.
            var property = $"player_{(paramId == ParamIds.MoneySoft ? "money_soft" : paramId.Name.ToSnakeCase())}";
            FollowAmount(paramId, property);
            FollowAmount(Root.ParamsInfo.GetLinked(paramId, LinkedParamPurpose.Generator), $"{property}_gen");
            FollowAmount(Root.ParamsInfo.GetLinked(paramId, LinkedParamPurpose.Capacity), $"{property}_limit");
        }
    }

    private void ReportStaff()
    {
        // Later entries stop here, since a second listener would count each hiring twice.
        if (isListening || !Root.TryGetParam(analytics.Info.StaffGroup?.CountParamId, out var count))
            return;
        analytics.SetDefault(Hires, 0);
        analytics.SetDefault(Firings, 0);
        // Taken before listening, so that the first change is compared with the present count.
        staffCount = count.Value;
        count.OnChanged.AddListener(value =>
        {
            // The saved staff come back while the location is still loading; that is no hiring.
            if (value != staffCount && location.IsActive)
                analytics.Inc(value > staffCount ? Hires : Firings);
            // Updated even when nothing was counted. If loading brings the count from 0 to 5, no
            // hiring is recorded, but 5 becomes the baseline and a later 6 counts as one. A jump
            // of several still raises the counter once.
            staffCount = value;
        });
    }

    private void ReportGroups()
    {
        foreach (var group in UnitsGroups.All)
        {
            // Drops "Count" from the name: a param called GuestsCount would be sent as
            // player_guests.
            FollowCount(group.CountParamId, name => $"player_{name.Replace("Count", "").ToSnakeCase()}");
            FollowCount(group.ExitsCountParamId, name => $"m_{name.ToSnakeCase()}");
        }
    }

    private void ListenConstructions()
    {
        if (isListening)
            return;
        var rooms = Root.EnumerateDescending(includeSelf: false).Where(module => module.Submodules.Count > 0);
        // Rooms owned at the first entry have no construction left to report, so they get no
        // listeners.
        foreach (var room in rooms.Where(room => !room.IsOwned.Value))
        {
            room.UpgradeDurationRemain.OnChange.AddListener((before, after) =>
            {
                // Reacts to the step from not upgrading into upgrading; the countdown's later
                // changes have both values upgrading and are ignored.
                if (!ModuleController.IsUpgradingDuration(before) && ModuleController.IsUpgradingDuration(after))
                    ReportBuildStart(room);
            });
            room.IsOwned.OnChanged.AddListener(isOwned =>
            {
                if (isOwned)
                    analytics.ReportBuilt(room);
            });
        }
    }

    private void ReportBuildStart(ModuleController room) => analytics.LogEventAppAnalytics(
        "Build_Start",
        ("ID", room.Descriptor.Index + 1),
        ("Type", room.Info.LocalizationNameId),
        ("Price", room.NextGrade.PriceOf()?.Amount ?? 0),
        ("Income", analytics.GetMoneyGeneration()));

    private void ReportBuildings()
    {
        foreach (var kind in location.ModuleIds.Where(id => location.Get(id).Any(module => module.Submodules.Count > 0)))
        {
            foreach (var room in location.Get(kind))
            {
                // Attached to unowned rooms too, since their purchase is what changes the count.
                Listen(room.IsOwned, _ => ReportOwnedCount(kind));
                // Goes through Listen, not Follow, because ReportLevel also logs an upgrade event,
                // which a mere entry must not trigger.
                foreach (var piece in room.Submodules)
                    Listen(piece.Level, _ => ReportLevel(kind, room, piece));
            }

            ReportOwnedCount(kind);
            ReportUpgradeCount(kind);
        }
    }

    /// <summary>
    /// Counts afresh instead of adding one, so it can be called at any time. The second property
    /// covers rooms of every kind.
    /// </summary>
    private void ReportOwnedCount(ModuleId kind)
    {
        analytics.SetUntracked($"m_buildings_{kind.Name.ToLowerInvariant()}", location.GetOwned(kind).Count());
        analytics.SetUntracked("m_buildings", location.Modules.Count(module => module.Submodules.Count > 0 && module.IsOwned.Value));
    }

    private void ReportUpgradeCount(ModuleId kind)
    {
        analytics.SetUntracked(
            $"m_upgrades_{kind.Name.ToLowerInvariant()}", OwnedLevels(location.Get(kind).SelectMany(room => room.Submodules)));
        // The total takes modules without submodules straight from the location, not as a sum of
        // the figures per kind.
        analytics.SetUntracked("m_upgrades", OwnedLevels(location.Modules.Where(module => module.Submodules.Count == 0)));
    }

    private void ReportLevel(ModuleId kind, ModuleController room, ModuleController piece)
    {
        ReportUpgradeCount(kind);
        // Pieces in these two types of room update the upgrade counts but send no "Equipment_Up".
        if (room.Info.LocalizationNameId is not ("rooms" or "sector"))
        {
            analytics.LogEventAppAnalytics(
                "Equipment_Up", ("ID", piece.Info.LocalizationNameId), ("Level", piece.Level.Value),
                ("Income", analytics.GetMoneyGeneration()));
        }
    }
}
