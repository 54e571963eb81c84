/*
 * Keeps timers in two stores, the slot's sorted list and nonSyncTimers, and tells the listeners
 * held per id in subscribers. Two loops, one for each store, expire timers and share one token, so
 * RestartExpiryChecks replaces both together. A third loop reports remaining times and is kept
 * single by isReportingRemains. Each loop ends when it has no timers left to serve, so whatever
 * adds a timer must start the loops again. SetUpTimers does this for saved timers and for those
 * added straight to the slot.
 */
namespace Core.Time;

// Named timers. A synchronized timer is a saved end on the wall clock; the other kind counts game time down and lives in memory.
// A timer is removed after its expiry callbacks return, so a callback that wants to set it again must wait a frame.
public sealed partial class TimeController
{
    /// <summary>
    /// Added to the wait for the next end, so that the clock has passed that end on waking: a timer
    /// due in 10 s is checked after 10.5 s.
    /// </summary>
    private const float ExpiryMarginSeconds = 0.5f;

    /// <summary>
    /// Entries do not depend on a timer being set, so a listener can come before its timer and,
    /// unless it is a once listener, hears of later runs too.
    /// </summary>
    private readonly Dictionary<string, TimerSubscriber> subscribers = [];
    /// <summary>
    /// Remaining game time as of the last CountDown. Zero marks a timer that is due and waits to be
    /// removed.
    /// </summary>
    private readonly Dictionary<string, TimeSpan> nonSyncTimers = [];
    private readonly RestartableToken expiryChecks = new();
    // Copies to walk while reactions change the timers, lent for each walk, since one is made at every tick.
    private readonly Stack<List<string>> spareIds = [];
    private readonly Stack<List<TimeSlot.TimerData>> spareTimers = [];
    private readonly Stack<List<KeyValuePair<string, TimeSpan>>> spareRemains = [];
    private double lastCountdownTime;
    private bool isReportingRemains;

    /// <summary>How fast the timers that are not synchronized run, relative to game time.</summary>
    public float NonSyncTimeScale { get; set; } = 1;

    public void SetTimer(string timerId, TimeSpan delay, bool sync = true, TimerOverride timerOverride = TimerOverride.None)
    {
        if (!Enum.IsDefined(timerOverride)) Error($"Setting with {nameof(TimerOverride)}.{timerOverride} is not implemented");
        if (sync) SetSyncTimer(timerId, delay, timerOverride);
        else SetNonSyncTimer(timerId, delay, timerOverride);
        RestartExpiryChecks();
    }

    public bool TryGetTimer(string timerId, out DateTime end)
    {
        var exists = TryGetTimer(timerId, out TimeSpan remaining);
        // A saved timer has a fixed end, while that of a game-time timer is only projected from
        // what remains. Testing exists first matters: the remaining time of a missing timer is
        // TimeSpan.MaxValue, and adding that to Now would overflow.
        end = Slot.TryGet(timerId, out var timer) ? timer.Time.Value : exists ? Now + remaining : DateTime.MaxValue;
        return exists;
    }

    /// <summary>The remaining time is negative between a timer's end and its expiry.</summary>
    public bool TryGetTimer(string timerId, out TimeSpan remaining)
    {
        remaining =
            Slot.TryGet(timerId, out var timer) ? timer.Time.Value - Now : nonSyncTimers.GetValueOrDefault(timerId, TimeSpan.MaxValue);
        return timer is not null || nonSyncTimers.ContainsKey(timerId);
    }

    /// <summary>Calls no listener.</summary>
    public void CancelTimer(string timerId)
    {
        // The game-time timer of this id is removed only when no saved one was. The loops need no
        // restart, since a wait meant for a cancelled timer ends, finds nothing due and goes on to
        // the next.
        if (!Slot.TryRemoveTimer(timerId)) nonSyncTimers.Remove(timerId);
    }

    public void ListenTimerStart(string timerId, Action startReaction, bool once = false, bool instantCall = false)
    {
        var subscriber = SubscriberOf(timerId);
        subscriber.Start.Add(new(startReaction, once));
        // A once listener is used up by this instant call. Only saved timers count as running
        // here.
        if (instantCall && Slot.TryGet(timerId, out _)) subscriber.NotifyStart();
        EnsureRemainReports();
    }

    public void ListenTimerRemain(string timerId, Action<TimeSpan> remainReaction, bool instantCall = false)
    {
        SubscriberOf(timerId).Remain.Add(remainReaction);
        if (instantCall) remainReaction(Slot.TryGet(timerId, out var timer) ? timer.Time.Value - Now : TimeSpan.Zero);
        EnsureRemainReports();
    }

    public void ListenTimerExpire(string timerId, Action? expireReaction, bool once = false)
    {
        if (expireReaction is null) return;
        SubscriberOf(timerId).Expire.Add(new(expireReaction, once));
        // A restart puts the checks off by a fixed step and a frame, so listeners added in a row
        // are in place before a timer that is already overdue expires.
        RestartExpiryChecks();
    }

    /// <summary>
    /// Delegates are equal when target and method are, so the caller must pass the delegate it
    /// registered; a newly written lambda generally does not match.
    /// </summary>
    public void ForgetTimerStart(string timerId, Action startReaction) =>
        subscribers.GetValueOrDefault(timerId)?.Start.RemoveAll(callback => callback.Reaction == startReaction);

    public void ForgetTimerRemain(string timerId, Action<TimeSpan> remainReaction) =>
        subscribers.GetValueOrDefault(timerId)?.Remain.Remove(remainReaction);

    public void ForgetTimerExpire(string timerId, Action expireReaction) =>
        subscribers.GetValueOrDefault(timerId)?.Expire.RemoveAll(callback => callback.Reaction == expireReaction);

    private static async Routine StepAndFrameAsync(CancellationToken token = default)
    {
        await Wait.FixedStep(token);
        await Wait.Frame(token);
    }

    private void SetUpTimers()
    {
        // Covers timers that reach the slot without SetTimer. The restart below is for those
        // loaded from the save, which raise no event here.
        Slot.OnTimerAdded.AddListener(_ =>
        {
            RestartExpiryChecks();
            EnsureRemainReports();
        });
        RestartExpiryChecks();
    }

    private TimerSubscriber SubscriberOf(string timerId)
    {
        if (!subscribers.TryGetValue(timerId, out var subscriber)) subscribers[timerId] = subscriber = new();
        return subscriber;
    }

    private void SetSyncTimer(string timerId, TimeSpan delay, TimerOverride timerOverride)
    {
        switch (timerOverride)
        {
            // With 10 minutes left and a delay of 5, Min leaves 5 minutes, Max 10, Sum 15 and None
            // 10.
            case TimerOverride.Min or TimerOverride.Max:
                Slot.AddTimer(timerId, Now + delay, chooseMax: timerOverride == TimerOverride.Max);
                break;
            case TimerOverride.Sum:
            // The condition belongs to None alone. Sum always gets here, and None with a timer
            // already running matches no case, so its end stays.
            case TimerOverride.None when !Slot.TryGet(timerId, out _):
                Slot.AddTimer(timerId, Now, delay);
                break;
        }

        subscribers.GetValueOrDefault(timerId)?.NotifyStart();
    }

    private void SetNonSyncTimer(string timerId, TimeSpan delay, TimerOverride timerOverride)
    {
        // The time since the last check belongs to the timers that were running then, not to this setting.
        CountDown();
        if (nonSyncTimers.TryAdd(timerId, delay))
        {
            // This store raises no event when a timer is added, unlike the slot, so the reports
            // have to be started by hand.
            EnsureRemainReports();
            subscribers.GetValueOrDefault(timerId)?.NotifyStart();
            return;
        }

        var remaining = nonSyncTimers[timerId];
        // Min and Max fall to the last arm when the running timer already satisfies them, as None
        // does.
        nonSyncTimers[timerId] = timerOverride switch
        {
            TimerOverride.Min when delay < remaining => delay,
            TimerOverride.Max when delay > remaining => delay,
            TimerOverride.Sum => remaining + delay,
            _ => remaining,
        };
    }

    private void CountDown()
    {
        // Setting a timer and the expiry loop both call this, and each call charges only the time
        // since the one before. At a scale of 0.5, 10 s of game time take 5 s off.
        var elapsed = TimeSpan.FromSeconds((FrameTime.Time - lastCountdownTime) * NonSyncTimeScale);
        lastCountdownTime = FrameTime.Time;
        var ids = Take(spareIds);
        ids.AddRange(nonSyncTimers.Keys);
        foreach (var id in ids)
        {
            var remaining = nonSyncTimers[id];
            // Stopping at exactly zero is what lets the expiry loop find due timers by equality.
            nonSyncTimers[id] = remaining > elapsed ? remaining - elapsed : TimeSpan.Zero;
        }

        Give(spareIds, ids);
    }

    /// <summary>
    /// A walk started from inside another one gets a list of its own, and it is empty because Give
    /// clears it. The borrower must not touch the list after giving it back.
    /// </summary>
    private static List<T> Take<T>(Stack<List<T>> spare) => spare.TryPop(out var list) ? list : [];

    private static void Give<T>(Stack<List<T>> spare, List<T> list)
    {
        list.Clear();
        spare.Push(list);
    }

    private void RestartExpiryChecks()
    {
        // Restarting cancels the loops begun earlier, so no two loops expire the same store and
        // waits are worked out anew from the current ends.
        var token = expiryChecks.Restart();
        ExpireSyncTimersAsync(token).Forget();
        ExpireNonSyncTimersAsync(token).Forget();
    }

    private async Routine ExpireSyncTimersAsync(CancellationToken token)
    {
        await StepAndFrameAsync(token);
        while (Slot.Timers.Count > 0)
        {
            // Only the first timer is examined below, so the earliest end has to be in front.
            Slot.SortTimers();
            var now = Now;
            // The list is read afresh on each turn, since callbacks may add or cancel timers.
            while (Slot.Timers is [var first, ..] && first.Time.Value <= now)
            {
                subscribers.GetValueOrDefault(first.Id)?.NotifyExpire();
                // Without the removal the same timer would stay first and expire again without
                // end. It goes by id and tolerates a timer that its own callback has cancelled.
                Slot.TryRemoveTimer(first.Id);
            }

            if (Slot.Timers is [var next, ..]) await Wait.RealSeconds((next.Time.Value - now).TotalSeconds + ExpiryMarginSeconds, token);
        }
    }

    private async Routine ExpireNonSyncTimersAsync(CancellationToken token)
    {
        await StepAndFrameAsync(token);
        while (nonSyncTimers.Count > 0)
        {
            CountDown();
            var expired = Take(spareIds);
            // Due ids are collected before any callback runs, because callbacks may change the
            // dictionary being walked.
            foreach (var (id, remaining) in nonSyncTimers)
            {
                if (remaining == TimeSpan.Zero)
                    expired.Add(id);
            }

            try
            {
                foreach (var id in expired)
                {
                    subscribers.GetValueOrDefault(id)?.NotifyExpire();
                    nonSyncTimers.Remove(id);
                }
            }
            finally
            {
                Give(spareIds, expired);
            }

            // Game-time timers are polled, so one may expire up to about a tick late.
            await NextTickAsync(token);
        }
    }

    private void EnsureRemainReports()
    {
        if (!isReportingRemains) ReportRemainsAsync().Forget();
    }

    private async Routine ReportRemainsAsync()
    {
        // Set before the first wait, so that further calls during it start no second loop.
        isReportingRemains = true;
        await StepAndFrameAsync();
        while (Slot.Timers.Count > 0 || nonSyncTimers.Count > 0)
        {
            ReportRemains();
            await NextTickAsync();
        }

        // Nothing is awaited between the last count and this line, so no timer can slip in
        // unreported; the next one added starts a new loop.
        isReportingRemains = false;
    }

    private void ReportRemains()
    {
        // One reading of the clock serves all saved timers, so their remaining times agree within
        // a report.
        var now = Now;
        var (timers, remains) = (Take(spareTimers), Take(spareRemains));
        timers.AddRange(Slot.Timers);
        remains.AddRange(nonSyncTimers);
        try
        {
            foreach (var timer in timers) subscribers.GetValueOrDefault(timer.Id)?.NotifyRemain(timer.Time.Value - now);
            foreach (var (id, remaining) in remains) subscribers.GetValueOrDefault(id)?.NotifyRemain(remaining);
        }
        finally
        {
            Give(spareTimers, timers);
            Give(spareRemains, remains);
        }
    }

    private async Routine NextTickAsync(CancellationToken token = default)
    {
        // When a frame takes longer than the interval, or the interval is 0, ticks come once per
        // frame. With an interval of 1 s and frames of 0.02 s, the wait is 1 s of real time.
        if (Info.TimerUpdateInterval < FrameTime.SmoothDelta) await Wait.Frame(token);
        else await Wait.RealSeconds(Info.TimerUpdateInterval, token);
    }
}
