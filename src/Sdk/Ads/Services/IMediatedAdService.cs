namespace Orvelle;

/// <summary>An ad service that mediates between partner networks. It answers on the main thread, and never within the call.</summary>
public interface IMediatedAdService
{
    MediationSetup Setup { get; }

    /// <summary>Passes one privacy signal to the first, second or third partner that asks for them (0 to 2).</summary>
    void SetPartnerSignal(int partner, string key, object value);

    void Initialize(Action<IReadOnlyList<AdapterStatus>> onDone);

    /// <summary>Answers with an ad, or with null and the reason.</summary>
    void Load(SettingsSDK.AdTypes format, AdRequest request, Action<IMediatedAd?, string?> onDone);

    /// <summary>Starts loading a full-width banner.</summary>
    IBannerView CreateBanner(AdRequest request, bool positionAtBottom);
}

public interface IMediatedAd : IFullScreenAd
{
    Event<AdValue> OnPaid { get; }
    bool CanShow { get; }

    /// <summary>The class name of the partner adapter that served the ad.</summary>
    string? AdapterClassName { get; }
}

public interface IBannerView
{
    Event OnLoaded { get; }
    Event<string> OnLoadFailed { get; }
    Event<AdValue> OnPaid { get; }
    bool IsVisible { get; set; }
    float HeightInPixels { get; }
}

public sealed record AdRequest(string UnitId, IReadOnlyDictionary<string, string> Extras);

public sealed record AdapterStatus(string ClassName, string State, string Description);

/// <summary>What an impression paid; <paramref name="Value"/> is in millionths of the currency.</summary>
public sealed record AdValue(string Precision, long Value, string CurrencyCode);

/// <summary>The mediator's short name, and its partners' short names by a marker in their adapters' lower-case class names.</summary>
public sealed record MediationSetup(string ShortName, IReadOnlyList<(string Marker, string ShortName)> Partners)
{
    public string GetAdapterName(string? adapterClassName) => Partners
        .FirstOrDefault(partner => adapterClassName?.Contains(partner.Marker, StringComparison.OrdinalIgnoreCase) == true)
        .ShortName ?? ShortName;
}
