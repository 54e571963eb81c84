namespace Orvelle;

/// <summary>Filters out the implausibly rich impressions that some old devices report for the mediator's own ads.</summary>
public static class AdRevenueValidator
{
    private const double SuspectRevenue = 0.05;
    private const int LastSuspectApiLevel = 26;

    public static bool IsValid(double revenue, string network)
    {
        var mediator = SdkServices.Current.MediatedAds.Setup.ShortName;
        if (revenue < SuspectRevenue || GetAndroidSdkVersion() > LastSuspectApiLevel || network != $"{mediator}-{mediator}")
            return true;

        var model = SdkServices.Current.Device.Model.ToLowerInvariant();
        return !model.Contains("huawei") && !model.Contains("unknown");
    }

    public static int GetAndroidSdkVersion() => SdkServices.Current.Device.ApiLevel ?? 0;
}
