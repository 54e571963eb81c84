/*
 * Measures how long a place was left from one saved check time. While Presence is on, WatchAsync
 * moves that time forward every frame, so a gap appears only when frames stop coming or the clock
 * jumps. A gap that reaches DurationMin is published, and the check time then stands still until
 * Reset publishes an empty absence. Returning focus, a change of Presence and, on request, a
 * change of the limits measure again at once.
 */
using Orvelle.Helpers.Reactive;

namespace Core.Time;

/// <summary>
/// Follows the clock while its place is present, and publishes any long gap until a consumer takes it with <see cref="Reset"/>.
/// </summary>
public sealed class AbsenceController
{
    private readonly AbsenceState state;
    private readonly TimeController time;
    private readonly ReactiveValue<Absence> absence = new();
    private readonly RestartableToken watching = new();
    /// <summary>
    /// Null means that the minimum from the time settings applies.
    /// </summary>
    private TimeSpan? durationMin;

    public AbsenceController(AbsenceState state, TimeController time, bool activeInitially)
    {
        this.state = state;
        this.time = time;
        World.Current.OnFocusChanged.AddListener(hasFocus =>
        {
            if (hasFocus) UpdateAbsence();
        });
        // This runs the setter, which needs state and time to be assigned already. False equals
        // the initial value, so it starts no watch and measures nothing.
        Presence = activeInitially;
    }

    public IReadOnlyReactive<Absence> Absence => absence;

    public bool Presence
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            if (value) WatchAsync(watching.Restart()).Forget();
            else watching.Cancel();
            UpdateAbsence();
        }
    }

    public TimeSpan DurationMin => durationMin ?? time.Info.IgnoreBankDuration;
    public TimeSpan DurationMax { get; private set; } = TimeSpan.MaxValue;
    public TimeSpan DurationUnclamped => CheckTime == default ? TimeSpan.Zero : time.Now - CheckTime;
    /// <summary>
    /// Only the maximum is applied here; a gap below the minimum is not turned into zero as it is
    /// in Measure.
    /// </summary>
    public TimeSpan DurationClamped => DurationUnclamped > DurationMax ? DurationMax : DurationUnclamped;

    private DateTime CheckTime
    {
        get => state.CheckTime.Value;
        set => state.CheckTime.Value = value;
    }

    public void SetDurationMin(TimeSpan duration, bool updateAbsence)
    {
        durationMin = duration;
        if (updateAbsence) UpdateAbsence();
    }

    public void ResetDurationMin(bool updateAbsence)
    {
        durationMin = null;
        if (updateAbsence) UpdateAbsence();
    }

    public void SetDurationMax(TimeSpan duration, bool updateAbsence)
    {
        DurationMax = duration;
        if (updateAbsence) UpdateAbsence();
    }

    public void Reset() => Force(TimeSpan.Zero, isVerified: true);

    /// <summary>
    /// Moving the check time back by the duration makes a later measurement find the same gap plus
    /// the time since. The limits are not applied to what is published here.
    /// </summary>
    public void Force(TimeSpan duration, bool? isVerified = null)
    {
        CheckTime = time.Now - duration;
        absence.Value = new(WallClock.LocalNow, duration, duration, isVerified ?? time.IsSynchronized);
    }

    private async Routine WatchAsync(CancellationToken token)
    {
        // The clock may have been synchronized before this watch began, and waiting for an event
        // already raised would stall the loop.
        if (!time.IsSynchronized) await time.OnSynchronized.Next(token);
        UpdateAbsence();
        while (!token.IsCancellationRequested)
        {
            while (absence.Value.IsAny) await absence.OnChanged.Next(token);
            // With a minimum of 45 s, a gap of 30 s is swallowed by moving the check time, while
            // one of 50 s is published and the check time stays put.
            if (CheckTime == default || time.Now - CheckTime < DurationMin) CheckTime = time.Now;
            else UpdateAbsence();
            await Wait.Frame(token);
        }
    }

    private void UpdateAbsence()
    {
        absence.Value = Measure();
        Log.Info($"Absence is changed to {absence.Value} from [{DurationMin}..{DurationMax}]");
    }

    private Absence Measure()
    {
        if (CheckTime == default)
        {
            Log.Info("Absence is never checked before");
            return new(CheckTime, TimeSpan.Zero, TimeSpan.Zero, IsVerified: true);
        }

        // The game clock stands still until it is synchronized, so the device's clock measures the
        // gap until then and the result counts as unverified.
        var measured = (time.IsSynchronized ? time.Now : WallClock.UtcNow) - CheckTime;
        var duration = measured;
        if (measured < DurationMin)
        {
            Log.Info($"Absence {measured} is too small");
            duration = TimeSpan.Zero;
        }

        if (duration > DurationMax)
        {
            Log.Info($"Absence {duration} exceeds limit {DurationMax}");
            duration = DurationMax;
        }

        // With limits of 45 s and 1 h, 30 s gives a duration of zero and 2 h gives 1 h; the
        // measured value is passed on unclamped in both cases.
        return new(CheckTime, duration, measured, time.IsSynchronized);
    }
}
