using Content.Demo;
using Game.Data.Locations;

namespace Content;

/// <summary>The scene of each lodge.</summary>
internal static class LocationScenes
{
    public static Template Of(LocationId location) => DemoCorner.Scene;
}
