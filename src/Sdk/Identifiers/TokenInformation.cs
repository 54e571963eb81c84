using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Orvelle;

/// <summary>The per-app identifiers: a common set, and one for each store that takes precedence over it.</summary>
public sealed record TokenInformation(string JSON, IReadOnlyList<BundleData> Data, JObject Params)
{
    public static TokenInformation? CurrentInstance
    {
        get => World.Current.Get<Loaded>().Information;
        set => World.Current.Get<Loaded>().Information = value;
    }

    /// <summary>The identifier, or the empty text when it is not configured.</summary>
    public static string GetTokenByName(TokenType type) => GetTokenByName(type.ToString());

    public static string GetTokenByName(string name)
    {
        var key = name.ToLowerInvariant();
        var information = CurrentInstance ??= Read();
        var platform = information?.Data.FirstOrDefault(bundle => bundle.IsCurrentPlatform);
        return TextOf(platform?.Tokens?[key]) ?? TextOf(information?.Params[key]) ?? "";
    }

    public static string GetFirst(TokenType preferred, TokenType fallback) =>
        GetTokenByName(preferred) is { Length: > 0 } token ? token : GetTokenByName(fallback);

    public static TokenInformation? Read()
    {
        var json = OrvelleIDSettings.Instance.JsonString;
        if (json != "")
            return ParseJSON(json);

        Log.Error("Local Token values could not be deserialized. Ad values can't be initialized");
        return null;
    }

    /// <summary>Null for a text that is damaged or has an "error" member.</summary>
    public static TokenInformation? ParseJSON(string json)
    {
        Log.Info("TokenInformation ParseJSON");
        OrvelleIDSettings.Instance.JsonString = json;
        if (SdkJson.TryRead<JObject>(json, "id JSON") is not { } root || root.ContainsKey("error"))
            return null;

        var platforms = (root["platforms"] as JArray ?? []).OfType<JObject>().Select(entry => new BundleData(entry));
        return new(json, [.. platforms], root["params"] as JObject ?? []);
    }

    private static string? TextOf(JToken? token) => token switch
    {
        null or { Type: JTokenType.Null } => null,
        JValue value => value.ToString(CultureInfo.InvariantCulture).Trim(),
        _ => token.ToString(Formatting.None),
    };

    private sealed class Loaded
    {
        public TokenInformation? Information { get; set; }
    }
}
