namespace Playtest.Campaign;

/// <param name="AffordAllShare">The share of minutes in which the coins would buy every open purchase at once.</param>
/// <param name="IncomeMinutesToDearest">The median of the dearest open purchase, in minutes of the lodge's income.</param>
/// <param name="IncomeMinutesToDearestUpgrade">The same of the dearest next grade of a piece that stands.</param>
/// <param name="UpgradesBoughtByLastQuest">The share of all grades above the first, bought when the last quest was claimed.</param>
/// <param name="MinutesSampled">How many minutes the figures above are taken over.</param>
internal sealed record LodgePace(double AffordAllShare, double IncomeMinutesToDearest, double IncomeMinutesToDearestUpgrade,
    double? UpgradesBoughtByLastQuest, int MinutesSampled);
