/*
 * Runs one event's tile, whose role OnStart settles by whether the current location is a listed
 * one. In a listed location the tile stands for its event: the timer shows the time to the start
 * or the end, and Offer puts in the way there once the event runs. Elsewhere it offers only the
 * way back. The buttons invoke whatever the travel field holds at that moment, so Offer can change
 * what a press does without new listeners. Localize, UpdateTime and Offer read isAtHome, so it has
 * to be set before they run.
 */
using Common.UI;
using Game.Controller.Analytics;
using Game.Controller.RealEvents;
using Game.Data.RealEvents;

namespace Game.UI.RealEvents;

/// <summary>One event's tile. It counts down to the start, then offers the way there, and at the event the way home.</summary>
public sealed class RealEventView : Component
{
    [Inject] private LocationsController locations = null!;
    [Inject] private EventInfo data = null!;
    [Inject] private RealEventsInfo events = null!;
    [Inject] private RealEventsController realEvents = null!;
    [Inject] private AnalyticsController analytics = null!;

    /// <summary>
    /// Null while the event is only announced and after a return has begun, and a press then does
    /// nothing.
    /// </summary>
    private Action? travel;
    private bool isAtHome;

    public required Label Title { get; init; }

    public required Label Timer { get; init; }

    public required Image Icon { get; init; }

    public required RoundedRect Background { get; init; }

    public required Button TravelButton { get; init; }

    /// <summary>The whole tile, which leads where its button does.</summary>
    public Button? Body { get; init; }

    /// <summary>Marks a running event that the player has not been to.</summary>
    public required SceneObject Badge { get; init; }

    public required EventViewStyle AnnouncementEventStyle { get; init; }

    public required EventViewStyle ActiveEventStyle { get; init; }

    /// <summary>For the tile in the event's own location.</summary>
    public required EventViewStyle LaunchEventStyle { get; init; }

    public string StartEventInKey { get; init; } = "start_in";

    public string EndEventInKey { get; init; } = "start_end";

    public string ReturnKey { get; init; } = "return";

    /// <summary>The two largest units, down to minutes and seconds.</summary>
    public static string FormatTime(TimeSpan span)
    {
        // Smaller units are cut off, not rounded: 1 day, 2 hours and 50 minutes gives 1 and 2. The
        // arms must go from large to small, since a span of days also has TotalHours of at least
        // 1.
        return span switch
        {
            { TotalDays: >= 1 } => $"{Part(span.Days, "days")} {Part(span.Hours, "hours")}",
            { TotalHours: >= 1 } => $"{Part(span.Hours, "hours")} {Part(span.Minutes, "minutes")}",
            _ => $"{Part(span.Minutes, "minutes")} {Part(span.Seconds, "seconds")}",
        };

        static string Part(int count, string unit) => $"{count}{Localizator.Get(unit)}";
    }

    /// <summary>
    /// Redoes the title alone; the timer's words take a new language at the next UpdateTime.
    /// </summary>
    public void Localize() => Title.Text = Localizator.Get(isAtHome ? data.Id.ToLocalizationId() : ReturnKey);

    /// <summary>
    /// Changes of the start and of the end both arrive here, and IsAvailable picks the wording.
    /// Away from home the bare time is shown.
    /// </summary>
    public void UpdateTime(TimeSpan span) => Timer.Text = isAtHome
        ? string.Format(Localizator.Get(data.Schedule.IsAvailable ? EndEventInKey : StartEventInKey), FormatTime(span))
        : FormatTime(span);

    public void CheckStartEvent(RealEventId id)
    {
        // The start of another event arrives here too and must not open this tile.
        if (id == data.Id)
            Offer(ActivatedEvent, ActiveEventStyle);
    }

    public void ActivatedEvent()
    {
        // Skipped once the mechanic is enabled, so stage 0 is logged on a first entry, while
        // Activated follows on every entry.
        if (!data.Mechanic.IsEnabled)
        {
            data.Mechanic.Enabled();
            analytics.LogEvent("event_stage_complete", ("stage", 0));
        }

        data.Mechanic.Activated();
    }

    /// <summary>Goes to the listed location that was played last.</summary>
    public void ReturnToBaseLocation()
    {
        // Cleared before the move, so a second press does not ask for it again.
        travel = null;
        var homes = locations.OwnedLocations.Where(location => location.Info.IsListed);
        if (homes.MaxBy(location => location.Slot.Absence.CheckTime.Value) is { } latest)
            locations.TrySetLocation(latest.Info.Id);
    }

    protected override void OnStart()
    {
        var schedule = data.Schedule;
        // A null current location counts as not being at home.
        isAtHome = locations.CurrentLocation.Value is { Info.IsListed: true };
        Listen(TravelButton.OnClick, () => travel?.Invoke());
        if (Body is not null)
            Listen(Body.OnClick, () => travel?.Invoke());
        Listen(Localizator.OnLanguageChanged, Localize);
        Listen(schedule.StartTime.OnChanged, UpdateTime);
        Listen(schedule.EndTime.OnChanged, UpdateTime);
        Localize();
        // The listeners above react to changes, so the first text is set by hand.
        UpdateTime((schedule.IsAvailable ? schedule.EndTime : schedule.StartTime).Value);

        if (!isAtHome)
        {
            Offer(ReturnToBaseLocation, LaunchEventStyle);
            return;
        }

        if (events.NamedInfos?.GetValueOrDefault(data.Id) is { } info)
            Icon.Sprite = info.Icon;

        // Turns a tile that is still counting down into a way in; an event already running is
        // offered just below.
        Listen(realEvents.OnEventStart, CheckStartEvent);
        if (schedule.IsAvailable)
            Offer(ActivatedEvent, ActiveEventStyle);
        else
            Offer(null, AnnouncementEventStyle);
    }

    private void Offer(Action? journey, EventViewStyle style)
    {
        travel = journey;
        style.Apply(Title, Timer, Background);
        // Worked out only when an offer is made, after isAtHome is known.
        Badge.IsActive = isAtHome && data.Schedule.IsAvailable && !data.Mechanic.IsEnabled;
    }

    public sealed class EventViewStyle(Color titleColor, Color timerColor, Color uiElementsColor)
    {
        public Event OnApply { get; } = new();

        public void Apply(Label title, Label timer, Graphic background)
        {
            // Raised before the colours are assigned, so a listener still finds the old ones.
            OnApply.Raise();
            (title.Color, timer.Color, background.Color) = (titleColor, timerColor, uiElementsColor);
        }
    }
}
