namespace Game.UI.Locations;

internal static class ParamTotals
{
    /// <summary>Shows a param's sum over the locations that have it, now and on every change; "0" when none has.</summary>
    public static void BindTotal(this Lifetime lifetime, IEnumerable<LocationController> locations, ParamId? id, Action<string> show)
    {
        var parts = locations.Select(location => location.RootModule.TryGetParam(id, out var part) ? part : null).OfType<IParam>().ToList();
        foreach (var part in parts)
            lifetime.Listen(part.OnChanged, Show);

        Show();

        void Show() => show(parts.FirstOrDefault()?.Info?.FormatValue(parts.Sum(part => part.Value)) ?? "0");
    }

    /// <summary>The controllers of those that the player owns.</summary>
    public static IEnumerable<LocationController> OwnedAmong(this LocationsController locations, IEnumerable<LocationInfo> infos) =>
        locations.OwnedLocations.Where(location => infos.Any(info => info.Id == location.Info.Id));
}
