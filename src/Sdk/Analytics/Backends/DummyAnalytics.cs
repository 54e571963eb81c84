namespace Orvelle;

/// <summary>The backend of every service that has none of its own: it only logs.</summary>
public sealed class DummyAnalytics : AbstractAnalytics
{
    public override AnalyticsNetwork Network => AnalyticsNetwork.Dummy;

    public override void Init(bool allowPersonalized) => IsInited = true;

    public override void SendEvent(string name, Properties? properties = null) => Log.Info($"Analytics sendEvent {name}");

    public override void SetUserProperties(Properties dict) => Log.Info("Analytics SetUserProperties");

    public override void SetUserProperty(string title, object value) => Log.Info("Analytics SetUserProperty");

    public override void SetCustomerUserID(string id) => Log.Info("Analytics SetCustomerUserID");
}
