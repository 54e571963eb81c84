/*
 * Sends event records to a local server and checks their content, signature, retries and storage.
 * A record sits in a queue in Prefs until it has been delivered, so Queued shows what is still
 * owed, even after a crash. Each launch adds a session_start record of its own, which the counts
 * have to include. Posts decodes what the server received, and tests swap server.Answer to make it
 * refuse, fall silent or recover.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using System.Web;
using Orvelle;
using Testing;

namespace Sdk.Tests;

public sealed class UploadTests : SdkTest
{
    private const string QueueKey = "f34f43gh565hgg4g45g45gg45_events";
    private const string Salt = "twenty-letters-salty";

    private readonly LoopbackServer server = new(_ => new());

    public UploadTests()
    {
        (Host.Settings["analyticsUrl"], Host.Settings["analyticsSalt"]) = (server.Url, Salt);
        // The "user" line becomes the record's uuid and the "advertising" line its gaid.
        Native.Ids = "user: u-1\nadvertising: a-2";
        SdkServices.Current.Device = new() { UniqueId = "d-3", Name = "Toad's" };
    }

    /// <summary>
    /// Reads the stored queue, not one in memory, so it counts what a restart would find. A missing
    /// queue counts as 0.
    /// </summary>
    private static int Queued => JsonNode.Parse(Prefs.GetString(QueueKey))?["toSendQueue"]?.AsArray().Count ?? 0;

    /// <summary>
    /// Sorted, so a check does not depend on the order of arrival.
    /// </summary>
    private List<string> PostedNames => [.. Posts().Select(post => $"{post.Record["event_name"]}").Order()];

    /// <summary>
    /// Without consent the uuid remains, while the advertising id, device id and device name are
    /// empty, which leaves the three blanks.
    /// </summary>
    [Theory]
    [InlineData(true, "u-1 a-2 d-3 Toad's")]
    [InlineData(false, "u-1   ")]
    public void A_record_is_posted_with_its_hash_and_identifies_the_device_only_with_consent(bool consent, string identity)
    {
        Native.ManagerAnswer = consent;
        LaunchAndStart();
        Plugin.SetUserProperty("level", 3, AnalyticsNetwork.Tarnwick);
        Plugin.SendEvent("built", AnalyticsNetwork.Tarnwick, ("room", "bath & spa"), ("day", DayOfWeek.Monday));
        Host.RunUntil("all is sent", () => Queued == 0);

        var (record, hash) = Assert.Single(Posts(), post => $"{post.Record["event_name"]}" == "built");
        // The hash is the lower-case SHA-256 of upload time, salt and euid, joined without
        // separators.
        var signed = Encoding.UTF8.GetBytes($"{record["event_upload_time"]}{Salt}{record["euid"]}");
        Assert.Equal(Convert.ToHexStringLower(SHA256.HashData(signed)), hash);
        Assert.Equal(identity, $"{record["uuid"]} {record["gaid"]} {record["device_id"]} {record["device_name"]}");
        Assert.Equal("""{"room":"bath & spa","day":"Monday"} {"level":3}""", $"{record["event_properties"]} {record["user_properties"]}");
        // Pins the names of the members and their order, so adding, removing or moving one fails
        // here.
        Assert.Equal(
            "status euid uuid device_id user_id is_test session_id session_counter playing_time_in_game event_name event_time "
            + "event_upload_time install_time first_launch_time bundle_id platform os os_version gaid idfa country language has_consent "
            + "att_status appsflyer_device_id amplitude_device_id referrer lib_version start_version version revenue product_id "
            + "validation_data device_model device_name device_carrier event_properties user_properties",
            string.Join(' ', record.Select(member => member.Key)));
    }

    [Fact]
    public void A_refused_record_is_tried_twice_and_is_sent_after_a_crash()
    {
        server.Answer = _ => new(Status: 503);
        LaunchAndStart();
        Host.RunUntil("the upload is given up", () => Logged("Tarnwick: Unable to send session_start").Count > 0);
        var refused = Posts().Select(post => $"{post.Record["euid"]}").ToList();
        // Exactly two posts with the same euid: the first attempt and one retry.
        Assert.Equal([refused[0], refused[0]], refused);

        server.Answer = _ => new();
        Host.Restart(crash: true);
        LaunchAndStart();
        Host.RunUntil("all is sent", () => Queued == 0);

        // Two refused attempts and the delivery after the crash make 3 under the same euid; the
        // second launch's own session_start makes 4 in all.
        Assert.Equal(3, Posts().Count(post => $"{post.Record["euid"]}" == refused[0]));
        Assert.Equal(4, Posts().Count);
    }

    [Fact]
    public void A_server_that_never_answers_blocks_no_frame_and_loses_no_record()
    {
        server.Answer = _ => null;
        LaunchAndStart();
        // Lets the upload of session_start begin, so that the next event is queued behind a
        // request that hangs.
        Host.Run(2);
        Plugin.SendEvent("built", AnalyticsNetwork.Tarnwick);
        Host.Run(60);

        WWWLoaderResult? result = null;
        WWWLoader.Load(server.Url, 1.9f, reply => result = reply);
        while (result is null)
        {
            // Gives real time a chance to pass between frames while the request runs into its
            // 1.9-second limit.
            Thread.Sleep(20);
            Host.Step();
        }

        // Both session_start and "built" are still stored, since neither was confirmed.
        Assert.Equal((new(WWWLoaderResultStatus.Fail, "Request timeout"), 2), (result, Queued));
    }

    [Fact]
    public void Records_wait_until_the_time_service_has_made_sense()
    {
        using var clock = new LoopbackServer(_ => new("<html>"));
        Host.Settings["worldTimeUrl"] = clock.Url;
        LaunchAndStart();
        Plugin.SendEvent("built", AnalyticsNetwork.Tarnwick);
        // The second complaint proves that the time was asked for again after a useless reply;
        // until then nothing may be posted.
        Host.RunUntil("the time is asked for again", () => Logged("The world time cannot be read").Count == 2);
        Assert.Empty(server.Requests);

        clock.Answer = request => new(request.Path == "/api/timezone/Etc/UTC" ? """{"unixtime": 1234}""" : "");
        Host.RunUntil("all is sent", () => Queued == 0);

        Assert.Equal(["built", "session_start"], PostedNames);
        // Records made before the time was known still carry the service's time.
        Assert.All(Posts(), post => Assert.Equal("1234", $"{post.Record["install_time"]}"));
    }

    /// <summary>
    /// One queue is cut off, the other holds a null entry. Both are discarded without an error, and
    /// only the new session_start goes out.
    /// </summary>
    [Theory]
    [InlineData("{\"toSendQueue\": [{")]
    [InlineData("{\"toSendQueue\": [null]}")]
    public void A_damaged_queue_is_dropped_and_sending_goes_on(string stored)
    {
        Prefs.SetString(QueueKey, stored);
        LaunchAndStart();
        Host.RunUntil("something is posted", () => server.Requests.Count > 0);

        Assert.Equal(["session_start"], PostedNames);
        Assert.Empty(Host.Errors);
    }

    protected override void OnDisposed() => server.Dispose();

    /// <summary>
    /// Each body is a form with the record as JSON in "event" and its signature in "hash". A
    /// missing or non-object record fails the test here instead of being skipped.
    /// </summary>
    private List<(JsonObject Record, string? Hash)> Posts() => [.. server.Requests
        .Select(request => HttpUtility.ParseQueryString(request.Body))
        .Select(form => (Assert.IsType<JsonObject>(JsonNode.Parse(form["event"] ?? "")), form["hash"]))];
}
