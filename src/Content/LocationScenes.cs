using Content.Lodges;
using Game.Data.Locations;

namespace Content;

/// <summary>The scene of each lodge. A lodge is laid out when it is first entered.</summary>
internal static class LocationScenes
{
    private static readonly Dictionary<LocationId, (Theme Theme, Lazy<Lodge> Lodge)> lodges = new()
    {
        [Locations.MossyHollow] = (MossyHollow.Theme, new(MossyHollow.Lay)),
        [Locations.FrostfangPeak] = (FrostfangPeak.Theme, new(FrostfangPeak.Lay)),
        [Locations.CinderCove] = (CinderCove.Theme, new(CinderCove.Lay)),
        [Locations.MidnightGarden] = (MidnightGarden.Theme, new(MidnightGarden.Lay)),
    };

    public static Template Of(LocationId location) => new(() => lodges[location].Lodge.Value.Build());

    public static Theme ThemeOf(LocationId location) => lodges[location].Theme;
}
