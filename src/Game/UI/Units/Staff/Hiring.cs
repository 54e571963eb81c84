namespace Game.UI.Units;

/// <summary>Who a lodge can employ. The staff window, its cards and the badge read the same rule.</summary>
internal static class Hiring
{
    /// <summary>The kinds of the group that this lodge employs at all, and whose home is built: the rows of the staff list.</summary>
    public static IEnumerable<UnitInfo> GetHireable(this UnitsController units, UnitsGroup group, LocationController location) =>
        units.Infos.Where(kind => kind.Group <= group && kind.IsEmployed() && location.HasHome(kind));

    /// <summary>Whether the lodge employs the kind at all: one that it never does has no row, whatever is built.</summary>
    public static bool IsEmployed(this UnitInfo kind) => kind.AmountMax >= 1;

    /// <summary>Whether the kind's home is built, without which it has no row yet.</summary>
    public static bool HasHome(this LocationController location, UnitInfo kind) => location.GetOwned(kind.HomeModuleId).Any();

    /// <summary>How many of the kind the lodge has room for now.</summary>
    public static int GetPlaces(this UnitsController units, UnitInfo kind) =>
        units.TryGetCapacity(kind.Group, out var capacity) ? (int)capacity.Value : kind.AmountMax;
}
