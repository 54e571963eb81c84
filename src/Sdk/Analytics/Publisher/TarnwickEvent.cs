/*
 * Holds the data of one event, both as it is stored in the queue and as it is posted.
 * TarnwickAnalitycs fills most of it when the event happens, and the user id, advertising id and
 * referrer when it flushes. TarnwickUploader adds the install and upload times just before
 * posting. Renaming a member changes its JSON name for the service and for queues already stored
 * on devices.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Orvelle;

/// <summary>One self-contained record for the publisher's service, which knows these members in this order, in snake case.</summary>
[JsonObject(NamingStrategyType = typeof(SnakeCaseNamingStrategy))]
internal sealed class TarnwickEvent
{
    public enum Delivery
    {
        /// <summary>
        /// The default, so a new record is picked up by the next flush.
        /// </summary>
        Waiting,
        Sending,
    }

    public Delivery Status { get; set; }
    public string Euid { get; set; } = "";
    public string Uuid { get; set; } = "";
    public string DeviceId { get; set; } = "";
    public string UserId { get; set; } = "";
    public bool IsTest { get; set; }
    public string SessionId { get; set; } = "";
    public int SessionCounter { get; set; }
    public double PlayingTimeInGame { get; set; }
    public string EventName { get; set; } = "";
    /// <summary>
    /// Unix time in seconds. The uploader lowers it to the upload time if it is later than that.
    /// </summary>
    public long EventTime { get; set; }
    public long EventUploadTime { get; set; }
    /// <summary>
    /// The install time from the referrer if there is one, otherwise the same value as
    /// FirstLaunchTime.
    /// </summary>
    public string InstallTime { get; set; } = "";
    public string FirstLaunchTime { get; set; } = "";
    public string BundleId { get; set; } = "";
    public string Platform { get; set; } = "";
    public string Os { get; set; } = "";
    public string OsVersion { get; set; } = "";
    public string Gaid { get; set; } = "";
    public string Idfa { get; set; } = "";
    public string Country { get; set; } = "";
    public string Language { get; set; } = "";
    public bool HasConsent { get; set; }
    public bool AttStatus { get; set; }
    public string AppsflyerDeviceId { get; set; } = "";
    public string AmplitudeDeviceId { get; set; } = "";
    public string Referrer { get; set; } = "";
    public string LibVersion { get; set; } = "";
    public string StartVersion { get; set; } = "";
    public string Version { get; set; } = "";
    public double Revenue { get; set; }
    public string ProductId { get; set; } = "";
    public string ValidationData { get; set; } = "";
    public string DeviceModel { get; set; } = "";
    public string DeviceName { get; set; } = "";
    public string DeviceCarrier { get; set; } = "";
    /// <summary>
    /// JSON inside a string, so its quotes are escaped when the record itself is written.
    /// </summary>
    public string EventProperties { get; set; } = "";
    public string UserProperties { get; set; } = "";
}
