using AnalyticsController = Game.Controller.Analytics.AnalyticsController;

namespace Game.View.Analytics;

/// <summary>Reports hired and dismissed staff, with their price and the location's income.</summary>
public sealed class UnitsStaffChangeAnalytics : Component
{
    [Inject] private UnitsController units = null!;
    [Inject] private AnalyticsController analytics = null!;
    [Inject] private LocationsController locations = null!;

    /// <summary>Units of exactly these groups are reported, not those of their subgroups.</summary>
    public required IReadOnlyList<UnitsGroup> Groups { get; init; }

    /// <summary>The location's income.</summary>
    public required ParamId ParamId { get; init; }

    public double GetMoneyGeneration() => locations.CurrentLocation.Value?.RootValue(ParamId) ?? 0;

    protected override void OnStart()
    {
        Listen(units.OnUnitAdded, unit =>
        {
            if (!Groups.Contains(unit.Info.Group)) return;
            var price = unit.Info.FeeOf()?.Amount ?? 0;
            analytics.LogEventAppAnalytics("Employees_Add", ("ID", unit.Info.Id.Name), ("Price", price), ("Income", GetMoneyGeneration()));
        });
        Listen(units.OnUnitRemoved, unit =>
        {
            if (Groups.Contains(unit.Info.Group))
                analytics.LogEventAppAnalytics("Employees_Remove", ("ID", unit.Info.Id.Name), ("Income", GetMoneyGeneration()));
        });
    }
}
