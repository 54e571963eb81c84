using Newtonsoft.Json.Linq;

namespace Orvelle;

/// <summary>The identifiers of the app on one store.</summary>
public sealed class BundleData(JObject json)
{
    public enum Platform
    {
        Unknown,
        GooglePlay,
        AppStore,
        Amazon,
    }

    public string Bundle { get; } = json["bundle"]?.ToString().Trim() ?? "";
    public string PlatformName { get; } = json["platform"]?.ToString().Trim() ?? "";
    public JObject? Tokens { get; } = json["params"] as JObject;

    public Platform PlatformType => PlatformName switch
    {
        "google_play" => Platform.GooglePlay,
        "appstore" => Platform.AppStore,
        "amazon" => Platform.Amazon,
        _ => Platform.Unknown,
    };

    public bool IsCurrentPlatform => PlatformType == Platform.GooglePlay;
}
