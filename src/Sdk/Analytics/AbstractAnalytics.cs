using System.Globalization;

namespace Orvelle;

/// <summary>The backend of one analytics service. What a service has no use for, its backend ignores.</summary>
public abstract class AbstractAnalytics
{
    public abstract AnalyticsNetwork Network { get; }
    public bool IsInited { get; protected set; }

    public abstract void Init(bool allowPersonalized);

    public abstract void SendEvent(string name, Properties? properties = null);

    public virtual void SetCollectDataAvailable(bool isAvailable) { }

    public virtual void SetUserProperties(Properties dict)
    {
        foreach (var (title, value) in dict)
            SetUserProperty(title, value);
    }

    public virtual void SetUserProperty(string title, object value) { }

    public virtual void SetCustomerUserID(string id) { }

    public virtual void IncreaseSessionId() { }

    /// <summary>The player has turned to something else, and may not come back.</summary>
    public virtual void OnPause() { }

    /// <summary>A value as a service should read it, whatever the player's culture.</summary>
    protected static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
