/*
 * Turns events, ad revenue and session starts into records for the publisher's own service. Init
 * loads the stored queue and, two seconds later, StartSession fetches the identifiers. SendEvent
 * and TrackRevenue build a record, which Add queues before it calls Flush. Flush hands waiting
 * records to the uploader only when both the identifiers and the install time are known, but saves
 * the store in either case, so early events wait in the queue.
 */
using System.Globalization;
using Orvelle.Analytics;
using static Orvelle.TarnwickStore;
using static Orvelle.TarnwickUploader;

namespace Orvelle;

/// <summary>The client of the publisher's own analytics: each event becomes a record in a queue that survives restarts.</summary>
/// <remarks>
/// It runs with or without consent, which decides only whether the device is identified. Without an address it stays off.
/// </remarks>
public sealed class TarnwickAnalitycs : AbstractAnalyticsWithImpressionLevel
{
    private const string LibVersion = "0.4";
    private const float SessionStartDelay = 2;

    private readonly TarnwickStore store = new();
    private readonly TarnwickUploader uploader;
    private readonly ImpressionProperties impressionProperties = new();
    private readonly PlayTime playTime = new(PlayTimeKey);
    private string sessionGuid = "";
    private string cachedUuid = "";
    private string cachedAdvId = "";
    /// <summary>
    /// Read when a record is made, for the device's id and name, and again when it is flushed, for
    /// the advertising id. A change in between therefore affects only the latter.
    /// </summary>
    private bool collectPersonalData;

    public TarnwickAnalitycs() => uploader = new(store);

    public override AnalyticsNetwork Network => AnalyticsNetwork.Tarnwick;

    private static TarnwickAnalitycs Current => World.Current.Get<TarnwickAnalitycs>();
    /// <summary>
    /// CacheIdentifiers falls back to a new id, so the user id is not empty once it has run and can
    /// serve as the flag.
    /// </summary>
    private bool AreIdentifiersCached => cachedUuid != "";

    /// <summary>Sets the extra properties of the next ad-revenue record.</summary>
    public static void SetImpressionEventData(Properties? parameters) => Current.impressionProperties.Replace(parameters);

    public static void SetImpressionEventDataParam(string key, object val) => Current.impressionProperties.Set(key, val);

    /// <summary>
    /// Empty until StartSession has run, about two seconds after Init.
    /// </summary>
    public static string GetUuid() => Current.cachedUuid;

    public override void Init(bool allowPersonalized)
    {
        if (IsInited || SettingsSDK.AnalyticsUrl == "")
            return;

        collectPersonalData = allowPersonalized;
        sessionGuid = Rng.NewGuid().ToString();
        // Written only if missing, so it keeps the version in which this client first ran, through
        // later updates.
        if (!Prefs.HasKey(StartVersionKey))
            Prefs.SetString(StartVersionKey, SdkServices.Current.App.Version);
        // Must come before anything that can flush: Flush saves the queue as it is in memory, and
        // would overwrite the stored records with an empty one.
        store.Load();
        if (!Prefs.HasKey(ServerInstallTimeKey))
            RequestInstallTime(onStored: Flush);

        IsInited = true;
        Say("inited!");
        MainThread.RunAfter(SessionStartDelay, StartSession);
    }

    public override void SetCollectDataAvailable(bool isAvailable) => collectPersonalData = isAvailable;

    public override void SetUserProperty(string title, object value)
    {
        // Changes memory only; the next Flush stores it. A null value throws, see
        // TarnwickUserProperty.Of.
        if (IsInited)
            store.UserProperties[title] = TarnwickUserProperty.Of(title, value);
    }

    /// <summary>
    /// Works before Init too, as it only writes the preference. Records already queued keep the id
    /// they were made with.
    /// </summary>
    public override void SetCustomerUserID(string id) => Prefs.SetString(CustomerIdKey, id);

    public override void IncreaseSessionId() => PlayerMilestones.Increase(SessionCounterKey);

    public override void SendEvent(string name, Properties? properties = null)
    {
        if (IsInited)
            Add(MakeRecord(name, properties));
    }

    public override void TrackRevenue(string item, double revenue, string currency, string title)
    {
        if (!IsInited || revenue < 0)
            return;

        // The extras are used up here, after the check above, so a rejected call leaves them
        // pending for the next record.
        var record = MakeRecord(title, impressionProperties.Take(("network", item), ("revenue", revenue), ("currency", currency)));
        record.Revenue = revenue;
        Add(record);
    }

    public override void OnPause()
    {
        if (!IsInited)
            return;

        Flush();
        playTime.Save();
        // Comes last so that it covers what Flush and the play time have just set.
        Prefs.Save();
    }

    private static void StoreReferrerInstallTime()
    {
        // The first positive time is kept for good. Null, zero or a negative number stores
        // nothing, and the next Flush asks again.
        if (Prefs.HasKey(ReferrerInstallTimeKey) || OrvelleLocator.getPlugin().GetReferrerInstallTime() is not (> 0 and var time))
            return;

        Prefs.SetString(ReferrerInstallTimeKey, time.ToString(CultureInfo.InvariantCulture));
        Say($"set first install time from referrer lib: {time}");
    }

    private void StartSession()
    {
        Say("caching...");
        // The order matters: with the identifiers cached and the counter raised, session_start
        // carries the new count, and its Flush can also send what has been waiting.
        CacheIdentifiers();
        IncreaseSessionId();
        SendEvent("session_start");
    }

    // The first user id stays for good; the advertising id can be reset by the player, so it is taken afresh.
    private void CacheIdentifiers()
    {
        // Each line is read as a label, a colon and a value: "a: 12" and "b: 34" give "12" and
        // "34". Even an empty answer splits into one line, so the first element exists.
        var nativeIds = (OrvelleLocator.getPlugin().GetUserIds() ?? "").Split('\n')
            .Select(line => line.Split(':', StringSplitOptions.TrimEntries).ElementAtOrDefault(1) ?? "")
            .ToList();
        // The stored id comes first, then the native one, and a new one only if both are empty.
        cachedUuid = new[] { Prefs.GetString(UuidKey), nativeIds[0] }.FirstOrDefault(id => id != "") ?? Rng.NewGuid().ToString();
        cachedAdvId = nativeIds.ElementAtOrDefault(1) ?? "";
        Prefs.SetString(UuidKey, cachedUuid);
    }

    private TarnwickEvent MakeRecord(string name, Properties? properties)
    {
        // The record is a snapshot: event and user properties are written to text at once, so
        // later changes do not reach it. Making one also saves the play time, which is rounded to
        // hundredths, 12.346 becoming 12.35.
        var (services, privacy) = (SdkServices.Current, OrvelleLocator.UserPrivacyData);
        return new TarnwickEvent
        {
            Euid = Rng.NewGuid().ToString(),
            Uuid = cachedUuid,
            DeviceId = collectPersonalData ? services.Device.UniqueId : "",
            UserId = Prefs.GetString(CustomerIdKey),
            SessionId = sessionGuid,
            SessionCounter = Prefs.GetInt(SessionCounterKey),
            PlayingTimeInGame = MathF.Round(playTime.Save() * 100) / 100,
            EventName = name,
            EventTime = UnixNow,
            BundleId = services.App.Identifier,
            Platform = "android",
            Os = services.Device.SystemDescription,
            OsVersion = $"{services.Device.ApiLevel ?? 0}",
            Country = privacy.Country.ToUpperInvariant(),
            Language = World.Current.Host.Language,
            HasConsent = privacy.CanShowPersonalizedAds,
            AttStatus = AreIdentifiersCached,
            AppsflyerDeviceId = services.Attribution.DeviceId,
            AmplitudeDeviceId = services.ProductAnalytics.DeviceId,
            LibVersion = LibVersion,
            StartVersion = Prefs.GetString(StartVersionKey),
            Version = services.App.Version,
            DeviceModel = services.Device.Model,
            DeviceName = collectPersonalData ? services.Device.Name : "",
            EventProperties = properties is null ? "{}" : SdkJson.Write(properties),
            UserProperties = SdkJson.Write(store.UserProperties.ToDictionary(property => property.Key, property => property.Value.Value)),
        };
    }

    private void Add(TarnwickEvent record)
    {
        Log.Info($"Tarnwick event: {record.EventName}");
        store.Queue.Add(record);
        Flush();
    }

    private void Flush()
    {
        StoreReferrerInstallTime();
        if (AreIdentifiersCached && Prefs.GetString(ServerInstallTimeKey) != "")
        {
            // FindAll gives a separate list, so the queue can lose records while this loop runs.
            // Records in the state Sending are left out, or each new event would post them again.
            foreach (var record in store.Queue.FindAll(record => record.Status == TarnwickEvent.Delivery.Waiting))
            {
                // Records made before the identifiers were cached still have an empty id here.
                record.Uuid = cachedUuid;
                record.Gaid = collectPersonalData ? cachedAdvId : "";
                record.Referrer = OrvelleLocator.getPlugin().GetReferrer() ?? "";
                uploader.SendEventToServer(record);
            }
        }

        store.Save();
    }
}
