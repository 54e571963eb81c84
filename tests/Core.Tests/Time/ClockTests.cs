/*
 * Tests the clock against a small HTTP server on loopback, and the timers, absence and label that
 * depend on it. A test queues the replies, builds the services with the server's URL and steps the
 * host until the clock has synchronized or given up. Restarting the host and building the services
 * again imitates closing and reopening the game on the same save.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Core.Time;
using Engine.UI;
using Timer = Core.Time.UI.Timer;

namespace Core.Tests.Time;

public sealed class ClockTests : WorldTest
{
    private static readonly DateTime Noon = new(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Failed statuses are retried, whatever the body says. A successful reply is final:
    /// surrounding space, exponents and group commas are accepted, so "1,7e9" reads as 17e9, while
    /// markup, non-finite or huge numbers, parentheses and a trailing minus are refused. 1700000000
    /// is a plain number and is refused as well.
    /// </summary>
    [Theory]
    [InlineData(500, "1800000000", "asks again")]
    [InlineData(404, "", "asks again")]
    [InlineData(200, "1800000000", "1800000000")]
    [InlineData(200, " 18e8\r\n", "1800000000")]
    [InlineData(200, "1,800,000,000.0", "1800000000")]
    [InlineData(200, "1,7e9", "17000000000")]
    [InlineData(200, "<html>Please log in</html>", "gives up")]
    [InlineData(200, "", "gives up")]
    [InlineData(200, "NaN", "gives up")]
    [InlineData(200, "Infinity", "gives up")]
    [InlineData(200, "1e300", "gives up")]
    [InlineData(200, "(1800000000)", "gives up")]
    [InlineData(200, "1800000000-", "gives up")]
    [InlineData(200, "1700000000", "gives up")]
    public void The_clock_asks_again_after_a_failed_request_and_gives_up_on_a_reply_that_is_no_true_time(
        int status, string body, string outcome)
    {
        // The second reply is there for the retry only; after a final first reply it must stay
        // unused.
        using var server = new TimeServer((status, body), (200, "2e9"));
        var time = new Services(new TimeInfo { UrlUnixTime = server.Url }).Time;
        // An outcome that is a number doubles as the expected time; the two phrases fail to parse
        // and leave the flag false.
        var isTaken = double.TryParse(outcome, CultureInfo.InvariantCulture, out var seconds);

        // Short enough that the retry has not been sent: one request, and one logged error if it
        // failed.
        RunFor(2.9);
        Assert.Equal((1, isTaken, outcome == "asks again" ? 1 : 0), (Host.Requests.Count, time.IsSynchronized, Host.Errors.Count));

        RunFor(10);
        if (outcome == "asks again")
            (isTaken, seconds) = (true, 2e9);
        Assert.Equal((outcome == "asks again" ? 2 : 1, isTaken), (Host.Requests.Count, time.IsSynchronized));
        Assert.Equal(isTaken, time.Slot.LastSessionEndTime.Value != default);
        // About 12.9 s have run in total, so the clock may be at most 13 s past the time it was
        // given.
        if (isTaken)
            Assert.InRange((time.Now - DateTime.UnixEpoch.AddSeconds(seconds)).TotalSeconds, 0, 13);
        else
            Assert.Equal(default, time.Now);
    }

    [Fact]
    public void A_timer_that_ended_while_the_game_was_closed_expires_as_soon_as_the_server_answers()
    {
        // One reply per request: noon for the first session, a failure at the start of the second,
        // then two hours later, by when the one-hour timer is over.
        using var server = new TimeServer((200, $"{Noon.ToEpoch()}"), (503, ""), (200, $"{Noon.AddHours(2).ToEpoch()}"));
        var time = new Services(new TimeInfo { UrlUnixTime = server.Url }).Time;
        Host.RunUntil("the session is stored", () => time.Slot.LastSessionEndTime.Value != default);
        time.SetTimer("research", TimeSpan.FromHours(1));

        Host.Restart();
        time = new Services(new TimeInfo { UrlUnixTime = server.Url }).Time;
        var hasExpired = false;
        time.ListenTimerExpire("research", () => hasExpired = true);
        Host.RunUntil("the clock is synchronized", () => time.IsSynchronized);
        // Synchronized but not yet expired: the listener is called shortly afterwards, not before
        // the time is known.
        Assert.False(hasExpired);

        Host.Run(0.1);
        Assert.True(hasExpired);
    }

    [Fact]
    public void Timers_absence_and_the_first_session_survive_a_restart_off_UTC()
    {
        var (start, time) = (Host.Now, new Services().Time);
        // Makes sure local time differs from UTC here; otherwise a mix-up of the two would go
        // unnoticed.
        Assert.NotEqual(start.Ticks, WallClock.LocalNow.Ticks);
        time.SetTimer("research", TimeSpan.FromHours(3));
        Host.Advance(1);

        Host.Restart(away: TimeSpan.FromHours(1));
        time = new Services().Time;

        Assert.True(time.TryGetTimer("research", out TimeSpan left));
        // Three hours less one hour away and the second advanced before closing: 7199 s. That
        // second counts for the timer, but not for the absence below.
        Assert.Equal(2 * 3600 - 1, left.TotalSeconds, 0.01);
        Assert.Equal(3600, time.Absence.Absence.Value.Duration.TotalSeconds, 0.01);
        Assert.Equal((start, DateTimeKind.Utc), (time.Slot.FirstSessionStartTime.Value, time.Slot.FirstSessionStartTime.Value.Kind));
        Assert.Empty(Host.Requests);
    }

    [Fact]
    public void A_timer_label_counts_down_while_it_is_shown()
    {
        var services = new Services();
        services.Time.SetTimer("long", TimeSpan.FromHours(100));
        services.Time.SetTimer("short", TimeSpan.FromSeconds(2));
        new UiObject().With(new Label().Keep(out var label), new Timer { TimerId = "long" }.Keep(out var timer))
            .Spawn(scope: services.Scope);
        // Hours run past 24 and are not turned into days.
        Assert.Equal("100:00:00", label.Text);

        // Switches the label that is already shown, without a new spawn.
        timer.TimerId = "short";
        Assert.True(timer.IsActive.Value);
        // Twice the timer's two seconds, to show that the label stops at zero.
        Host.Run(4);

        Assert.Equal(("00:00:00", false), (label.Text, timer.IsActive.Value));
    }

    /// <summary>Runs frames for the time, each after the request under way has been answered.</summary>
    private void RunFor(double seconds)
    {
        var end = Host.Now.AddSeconds(seconds);
        Host.RunUntil($"{seconds} s have passed", () => Host.Now >= end);
    }

    /// <summary>Gives its replies in order, over real HTTP on loopback.</summary>
    private sealed class TimeServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free one, so Url is valid only after Start.
        /// </summary>
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);

        public TimeServer(params (int Status, string Body)[] replies)
        {
            listener.Start();
            // Runs in the background, since the test thread must go on stepping the host while
            // replies are served.
            Task.Run(async () =>
            {
                foreach (var (status, body) in replies)
                {
                    using var client = await listener.AcceptTcpClientAsync();
                    var request = new StreamReader(client.GetStream());
                    // Reads up to the blank line that ends the headers, so that the request is
                    // taken in before the answer is sent and the connection closed.
                    while (await request.ReadLineAsync() is { Length: > 0 }) { }
                    // The length counts characters, which equals bytes only while bodies are
                    // ASCII.
                    var reply = $"HTTP/1.1 {status} Reply\r\nConnection: close\r\nContent-Length: {body.Length}\r\n\r\n{body}";
                    await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes(reply));
                }
            });
        }

        public string Url => $"http://{listener.LocalEndpoint}/";

        public void Dispose() => listener.Dispose();
    }
}
