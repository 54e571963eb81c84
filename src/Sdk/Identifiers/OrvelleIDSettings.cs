namespace Orvelle;

/// <summary>The asset that holds the id JSON, which <see cref="TokenInformation"/> reads.</summary>
public sealed class OrvelleIDSettings : Asset
{
    public const string AssetPath = "OrvelleIDSettings";

    public static OrvelleIDSettings Instance => Assets.Load<OrvelleIDSettings>(AssetPath) ?? CreateEmpty();

    public string JsonString { get; set; } = "";

    private static OrvelleIDSettings CreateEmpty()
    {
        Log.Info("OrvelleIDSettings CreateNewInstance");
        var settings = new OrvelleIDSettings();
        Assets.Register(AssetPath, () => settings);
        return settings;
    }
}
