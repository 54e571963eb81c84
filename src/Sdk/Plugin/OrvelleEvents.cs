namespace Orvelle;

/// <summary>Sends an event to several networks, or with its properties given as pairs.</summary>
/// <remarks>
/// No networks means product analytics. No pairs means that nothing is sent. The forced forms route exactly like the others.
/// </remarks>
public static class OrvelleEvents
{
    public static void SendEvent(this IOrvelle sdk, string name, AnalyticsNetwork[] targetNetworks)
    {
        foreach (var network in OrDefault(targetNetworks))
            sdk.SendEvent(name, network);
    }

    public static void SendEvent(this IOrvelle sdk, string name, Properties dict, AnalyticsNetwork[] targetNetworks)
    {
        foreach (var network in OrDefault(targetNetworks))
            sdk.SendEvent(name, dict, network);
    }

    public static void SendEvent(this IOrvelle sdk, string name, AnalyticsNetwork targetNetwork, params (string, object)[] args) =>
        sdk.SendEvent(name, [targetNetwork], args);

    public static void SendEvent(this IOrvelle sdk, string name, AnalyticsNetwork[] targetNetworks, params (string, object)[] args)
    {
        if (args.Length > 0)
            sdk.SendEvent(name, args.ToDictionary(), targetNetworks);
    }

    public static void SendEventForced(this IOrvelle sdk, string name, AnalyticsNetwork targetNetwork) =>
        sdk.SendEvent(name, targetNetwork);

    public static void SendEventForced(this IOrvelle sdk, string name, AnalyticsNetwork[] targetNetworks) =>
        sdk.SendEvent(name, targetNetworks);

    public static void SendEventForced(this IOrvelle sdk, string name, Properties dict, AnalyticsNetwork targetNetwork) =>
        sdk.SendEvent(name, dict, targetNetwork);

    public static void SendEventForced(this IOrvelle sdk, string name, Properties dict, AnalyticsNetwork[] targetNetworks) =>
        sdk.SendEvent(name, dict, targetNetworks);

    public static void SendEventForced(this IOrvelle sdk, string name, AnalyticsNetwork targetNetwork, params (string, object)[] args) =>
        sdk.SendEvent(name, targetNetwork, args);

    public static void SendEventForced(this IOrvelle sdk, string name, AnalyticsNetwork[] targetNetworks, params (string, object)[] args) =>
        sdk.SendEvent(name, targetNetworks, args);

    private static AnalyticsNetwork[] OrDefault(AnalyticsNetwork[] networks) => networks is [] ? [AnalyticsNetwork.Amplitude] : networks;
}
