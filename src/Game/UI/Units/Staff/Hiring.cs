namespace Game.UI.Units;

internal static class Hiring
{
    /// <summary>The kinds of the group that this lodge employs at all, and whose home is built.</summary>
    public static IEnumerable<UnitInfo> GetHireable(this UnitsController units, UnitsGroup group, LocationController location) =>
        units.Infos.Where(kind => kind.AmountMax >= 1 && kind.Group <= group && location.GetOwned(kind.HomeModuleId).Any());
}
