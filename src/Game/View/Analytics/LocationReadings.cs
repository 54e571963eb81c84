namespace Game.View.Analytics;

/// <summary>Reads a location's params for a report.</summary>
internal static class LocationReadings
{
    /// <summary>0 when the location has no such param.</summary>
    public static double RootValue(this LocationController location, ParamId id) =>
        location.RootModule.TryGetParam(id, out var param) ? param.Value : 0;
}
