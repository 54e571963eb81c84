/*
 * Follows one timer of the TimeController by its id and writes what is left into a label.
 * Listening needs the controller from Init and an id that is not blank; Init, OnEnable and the
 * TimerId setter each try to start it, so the two may come in either order. SetDuration then takes
 * the label over from its LocalizeText, and SetTimerEnd gives it back, clears IsActive and raises
 * OnExpire.
 */
using Engine.UI;
using Orvelle.Helpers.Reactive;
using Orvelle.Localization;

namespace Core.Time.UI;

/// <summary>Shows the remaining time of a named timer, in place of the label's localized text.</summary>
public sealed class Timer : Component
{
    private readonly ReactiveValue<bool> isActive = new();
    private TimeController? time;
    /// <summary>
    /// The id that the listeners were added under, null while there are none. Forget needs it to
    /// remove them from that same timer.
    /// </summary>
    private string? listenedId;

    public enum TimeFormat
    {
        /// <summary>25:03:04</summary>
        Coloned = 0,

        /// <summary>Every unit that is not zero.</summary>
        Localized = 16,

        /// <summary>The largest unit only.</summary>
        Localized1 = 17,
    }

    public TimeFormat Format { get; init; }

    /// <summary>The label on the same object unless set.</summary>
    public Label? Text { get => field ??= SceneObject.Find<Label>(); init; }

    public string? TimerId
    {
        get;
        set
        {
            if (time is not null) StopListening();
            field = value;
            StartListening();
        }
    }

    public IReadOnlyReactive<bool> IsActive => isActive;

    /// <summary>Raised when the timer ends, and when this component stops following it.</summary>
    public Event OnExpire { get; } = new();

    [Inject]
    public void Init(TimeController timeController)
    {
        time = timeController;
        if (IsActiveAndEnabled) StartListening();
    }

    protected override void OnEnable() => StartListening();

    protected override void OnDisable() => StopListening();

    /// <summary>
    /// Only drops the listeners: unlike OnDisable, this step neither raises OnExpire nor touches
    /// the label.
    /// </summary>
    protected override void OnDestroy() => Forget();

    private void StartListening()
    {
        if (time is null || listenedId is not null || string.IsNullOrWhiteSpace(TimerId)) return;
        listenedId = TimerId;
        time.ListenTimerRemain(listenedId, SetDuration, instantCall: true);
        time.ListenTimerExpire(listenedId, SetTimerEnd);
        isActive.Value = true;
    }

    private void StopListening()
    {
        SetTimerEnd();
        Forget();
    }

    private void Forget()
    {
        if (time is null || listenedId is null) return;
        time.ForgetTimerRemain(listenedId, SetDuration);
        time.ForgetTimerExpire(listenedId, SetTimerEnd);
        listenedId = null;
    }

    private void SetDuration(TimeSpan duration)
    {
        if (Text is null) return;
        Text.SceneObject.Find<LocalizeText>()?.Enabled = false;
        if (duration < TimeSpan.Zero) duration = TimeSpan.Zero;
        // Hours come from the total, so 1 day, 1 hour, 3 minutes and 4 seconds read 25:03:04. A
        // Format outside the enum shows one of four characters, picked by the seconds: 5 % 4 = 1
        // gives the dash.
        Text.Text = Format switch
        {
            TimeFormat.Coloned => $@"{(int)duration.TotalHours:00}:{duration:mm\:ss}",
            TimeFormat.Localized => TimeUtility.ToLocalized(duration, int.MaxValue),
            TimeFormat.Localized1 => TimeUtility.ToLocalized(duration, 1),
            _ => @"/-\|".Substring(duration.Seconds % 4, 1),
        };
    }

    private void SetTimerEnd()
    {
        Text?.SceneObject.Find<LocalizeText>()?.Enabled = true;
        isActive.Value = false;
        OnExpire.Raise();
    }
}
