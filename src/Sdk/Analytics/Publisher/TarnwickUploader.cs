/*
 * Posts queued records to the publisher's service and finds out the install time, without which
 * TarnwickAnalitycs sends nothing. SendEventToServer stamps a record, signs it and posts it, and
 * OnAnswered then removes it from the store, tries once more or sets it back to waiting. The
 * status on the record is what keeps a flush from posting it while an answer is pending.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Orvelle;

/// <summary>Talks to the servers of the publisher's analytics. A record leaves the queue only when the service has accepted it.</summary>
internal sealed class TarnwickUploader(TarnwickStore store)
{
    private const float TimeoutSeconds = 5;
    private const float InstallTimeRetrySeconds = 20;

    public static long UnixNow => (long)(WallClock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    public static void Say(string message) => Log.Info($"Tarnwick: {message}");

    /// <summary>Asks the time service until it answers. Without one, the device's own clock has to do.</summary>
    public static void RequestInstallTime(Action onStored)
    {
        // In this branch the time is stored before the method returns, and onStored is not called.
        if (SettingsSDK.WorldTimeUrl == "")
        {
            StoreInstallTime(UnixNow);
            return;
        }

        WWWLoader.Load(SettingsSDK.WorldTimeUrl, TimeoutSeconds, reply =>
        {
            if (reply.Status == WWWLoaderResultStatus.Success
                && SdkJson.TryRead<WorldTime>(reply.Result, "world time") is { UnixTime: > 0 } time)
            {
                StoreInstallTime(time.UnixTime);
                onStored();
            }
            else
            {
                // Repeats every 20 seconds without a limit. An unreadable reply or a time of zero
                // or less counts as a failure too.
                MainThread.RunAfter(InstallTimeRetrySeconds, () => RequestInstallTime(onStored));
            }
        });
    }

    /// <summary>Posts the record, and at once again if that fails. After that it waits for the next flush.</summary>
    public void SendEventToServer(TarnwickEvent record, bool mayRetry = true)
    {
        record.Status = TarnwickEvent.Delivery.Sending;
        record.FirstLaunchTime = Prefs.GetString(TarnwickStore.ServerInstallTimeKey);
        record.InstallTime = Prefs.GetString(TarnwickStore.ReferrerInstallTimeKey, fallback: record.FirstLaunchTime);
        record.EventUploadTime = UnixNow;
        // An event cannot be later than its upload, which the clock would suggest after being set
        // back: event 1000 with upload 900 becomes 900.
        record.EventTime = Math.Min(record.EventTime, record.EventUploadTime);

        // Only now are the times final. The hash includes the upload time, so text and hash must
        // both be made after it is set, and anew for a second try.
        var json = JsonConvert.SerializeObject(record);
        Say($"Flush {json}");
        WWWLoader.Load(
            SettingsSDK.AnalyticsUrl, TimeoutSeconds, reply => OnAnswered(record, reply, mayRetry),
            [new("event", json), new("hash", HashOf(record))]);
    }

    private static void StoreInstallTime(long unixTime)
    {
        Prefs.SetString(TarnwickStore.ServerInstallTimeKey, unixTime.ToString(CultureInfo.InvariantCulture));
        Say($"install time is {unixTime}");
    }

    private static string HashOf(TarnwickEvent record) =>
        Convert.ToHexStringLower(
            SHA256.HashData(Encoding.UTF8.GetBytes($"{record.EventUploadTime}{SettingsSDK.AnalyticsSalt}{record.Euid}")));

    private void OnAnswered(TarnwickEvent record, WWWLoaderResult reply, bool mayRetry)
    {
        if (reply.Status == WWWLoaderResultStatus.Success)
        {
            // Saved at once, so that a restart does not bring the accepted record back.
            store.Queue.Remove(record);
            store.Save();
        }
        else if (mayRetry)
        {
            // With mayRetry false the next failure ends in the branch below, so one flush makes
            // two posts per record at most.
            SendEventToServer(record, mayRetry: false);
        }
        else
        {
            Say($"Unable to send {record.EventName} / {record.Euid}, cache it: {reply.Result}");
            // Needs no save, since loading sets the stored records to this state anyway.
            record.Status = TarnwickEvent.Delivery.Waiting;
        }
    }

    private sealed record WorldTime(long UnixTime);
}
