namespace Orvelle;

/// <summary>Hands events to the publisher's native library, with their properties as one text.</summary>
public sealed class OrvelleAnalytics : AbstractAnalytics
{
    private OrvelleAds? bridge;

    public override AnalyticsNetwork Network => AnalyticsNetwork.Orvelle;

    public override void Init(bool allowPersonalized)
    {
        bridge ??= Scenes.Find<OrvelleAds>();
        IsInited = true;
    }

    public override void SendEvent(string name, Properties? properties = null) =>
        bridge?.SendEvent(properties is null ? [name] : [name, string.Concat(properties.Select(p => $"{p.Key}: {TextOf(p.Value)}; "))]);
}
