/*
 * Runs a TimeController over a fresh TimeInfo and TimeSlot, with the host advancing the frames.
 * Each test sets timers by id, lets time pass, and reads the outcome from listeners or from
 * TryGetTimer. Synced timers go on through a pause, while those set with sync off stand still with
 * FrameTime.Scale and follow NonSyncTimeScale.
 */
using Core.Time;

namespace Core.Tests.Time;

public sealed class TimersTests : WorldTest
{
    private readonly TimeController time;

    public TimersTests() => time = new(new TimeInfo(), new TimeSlot());

    [Theory]
    [InlineData(TimerOverride.None, 5, 10)]
    [InlineData(TimerOverride.Min, 5, 5)]
    [InlineData(TimerOverride.Min, 15, 10)]
    [InlineData(TimerOverride.Max, 5, 10)]
    [InlineData(TimerOverride.Max, 15, 15)]
    [InlineData(TimerOverride.Sum, 5, 15)]
    public void Setting_a_running_timer_follows_the_override(TimerOverride rule, int seconds, int remaining)
    {
        // No time passes between the two calls, so the result is exact: Sum makes 10 + 5 = 15.
        // Resetting a synced timer reports a second start, an unsynced one does not.
        foreach (var (id, sync) in new[] { ("saved", true), ("in memory", false) })
        {
            var starts = 0;
            time.ListenTimerStart(id, () => starts++);
            time.SetTimer(id, TimeSpan.FromSeconds(10), sync, rule);
            time.SetTimer(id, TimeSpan.FromSeconds(seconds), sync, rule);

            Assert.True(time.TryGetTimer(id, out TimeSpan left));
            Assert.Equal((remaining, sync ? 2 : 1), (left.TotalSeconds, starts));
        }
    }

    [Fact]
    public void A_timer_ticks_down_then_expires_for_every_listener_and_a_once_listener_only_once()
    {
        List<string> heard = [];
        time.ListenTimerRemain("tea", remain => heard.Add($"{remain.TotalSeconds:F0}"));
        // The failing listener is registered first, so the two after it show that its exception
        // does not stop them.
        time.ListenTimerExpire("tea", () => throw new InvalidOperationException());
        time.ListenTimerExpire("tea", () => heard.Add("once"), once: true);
        time.ListenTimerExpire("tea", () => heard.Add("always"));

        time.SetTimer("tea", TimeSpan.FromSeconds(2.2));
        Host.Run(4);
        Assert.Equal(["2", "1", "0", "0", "once", "always"], heard);

        time.SetTimer("tea", TimeSpan.Zero);
        Host.Run(1);
        Assert.Equal((1, 2), (heard.Count(word => word == "once"), heard.Count(word => word == "always")));
        Assert.Empty(time.Slot.Timers);
    }

    [Fact]
    public void A_pause_stops_game_time_timers_only()
    {
        time.SetTimer("saved", TimeSpan.FromSeconds(5));
        time.SetTimer("in memory", TimeSpan.FromSeconds(10), sync: false);
        time.NonSyncTimeScale = 2;
        Host.Step(3);

        FrameTime.Scale = 0;
        Host.Run(20);
        Assert.Equal((false, true), (Exists("saved"), Exists("in memory")));

        FrameTime.Scale = 1;
        // At a scale of 2 these 6.1 s count as 12.2, enough for the 10 s timer; at a scale of 1 it
        // would still be running.
        Host.Run(6.1);
        Assert.False(Exists("in memory"));
    }

    [Fact]
    public void Setting_other_timers_neither_slows_a_countdown_nor_shortens_the_new_ones()
    {
        time.SetTimer("gift", TimeSpan.FromSeconds(5), sync: false);
        // Each gap of 0.9 s is under a second, but together they make 6.3 s, so "gift" with its 5
        // s must be over.
        for (var i = 0; i < 7; i++)
        {
            time.SetTimer($"research {i}", TimeSpan.FromHours(1));
            Host.Run(0.9);
        }

        Assert.False(Exists("gift"));

        time.SetTimer("coach", TimeSpan.FromSeconds(10), sync: false);
        Host.Run(0.1);
        time.TryGetTimer("coach", out TimeSpan left);
        Assert.Equal(10, left.TotalSeconds, 0.11);
    }

    private bool Exists(string id) => time.TryGetTimer(id, out DateTime _);
}
