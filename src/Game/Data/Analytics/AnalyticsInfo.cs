/*
 * Adds the game's own groups, jobs and cloth item to the core analytics settings; it has no logic,
 * and each property must be set when the object is created.
 */
using Game.Data.Items;

namespace Game.Data.Analytics;

/// <summary>The groups, jobs and items that the game's analytics report on.</summary>
public sealed class AnalyticsInfo : Core.Analytics.Data.AnalyticsInfo
{
    public required UnitsGroup GuestsGroup { get; init; }
    public required UnitsGroup GuestsSpecialGroup { get; init; }
    public required UnitsGroup StaffGroup { get; init; }
    public required JobId FoodProductionJobId { get; init; }
    public required JobId FoodConsumptionJobId { get; init; }
    public required JobId ClothProductionJobId { get; init; }
    public required ItemId ClothItemId { get; init; }
}
