namespace Orvelle;

/// <summary>Finds the SDK. The first answer holds for the run, so the plugin must wake before anyone asks.</summary>
public static class OrvelleLocator
{
    public static UserPrivacy UserPrivacyData => World.Current.Get<UserPrivacy>();

    /// <summary>Main thread only: code on another thread must have kept the answer.</summary>
    public static IOrvelle getPlugin() => World.Current.Get<Cache>().Plugin ??= Scenes.Find<OrvellePlugin>() ?? CreateDummy();

    private static IOrvelle CreateDummy()
    {
        Log.Warning("Orvelle SDK not configured properly at this scene. Create dummy.");
        return new DummyPlugin();
    }

    private sealed class Cache
    {
        public IOrvelle? Plugin { get; set; }
    }
}
