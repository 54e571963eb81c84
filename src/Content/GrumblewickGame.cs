using Content.Demo;

namespace Content;

/// <summary>Where every host enters the game.</summary>
public static class GrumblewickGame
{
    /// <summary>Starts the game in the current world; it goes on from there as the host runs frames.</summary>
    public static void Boot() => DemoCorner.Scene.Instantiate();
}
