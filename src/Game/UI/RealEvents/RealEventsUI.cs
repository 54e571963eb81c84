using Game.Controller.RealEvents;
using Game.Data.RealEvents;

namespace Game.UI.RealEvents;

/// <summary>The HUD's strip of announced and running events. It also sends the player home from an event that is over.</summary>
public sealed class RealEventsUI : Component
{
    private readonly Dictionary<RealEventId, RealEventView> eventViews = [];

    [Inject] private RealEventsController realEvents = null!;
    [Inject] private Scope container = null!;
    [Inject] private LocationsController locations = null!;
    [Inject] private IModalsController modals = null!;

    /// <summary>How long before its start an event gets its tile.</summary>
    public TimeSpan EventAnnouncementTimer { get; init; } = TimeSpan.FromDays(3);

    public required Template<RealEventView> ViewEvent { get; init; }

    public required UiObject PlaceEventView { get; init; }

    public void UpdateView(RealEventId id)
    {
        var wait = realEvents.AllEvents[id].Schedule.TimeToStart;
        if (wait > TimeSpan.Zero && wait < EventAnnouncementTimer)
            CreateView(id);
        else
            RemoveView(id);
    }

    public void CreateView(RealEventId id)
    {
        if (eventViews.ContainsKey(id))
            return;

        var (schedule, mechanic) = realEvents.AllEvents[id];
        eventViews[id] = ViewEvent.Instantiate(PlaceEventView, container.With(new EventInfo(id, schedule, mechanic)));
    }

    public void RemoveView(RealEventId id)
    {
        if (!eventViews.Remove(id, out var view))
            return;

        view.SceneObject.Destroy();
        SendHomeIfAtEvent();
    }

    protected override void OnStart()
    {
        Listen(realEvents.OnEventFinish, RemoveView);

        // Until the clock has synchronised there are no events, which is not the same as all of them being over.
        if (realEvents.IsInitialized)
            ShowEvents();
        else
            Listen(realEvents.OnInitialized, ShowEvents);
    }

    private void ShowEvents()
    {
        // A machine that sleeps through the announcement wakes to a running event without a tile.
        Listen(realEvents.OnEventStart, CreateView);
        foreach (var (id, (schedule, _)) in realEvents.AllEvents)
        {
            if (realEvents.ActiveEvents.ContainsKey(id))
                CreateView(id);
            else
                Bind(schedule.StartTime, _ => UpdateView(id));
        }

        if (realEvents.ActiveEvents.Count == 0)
            SendHomeIfAtEvent();
    }

    private void SendHomeIfAtEvent()
    {
        if (locations.CurrentLocation.Value is { Info.IsListed: false })
            Unbidden.ShowAsync(modals, () => modals.Show<RealEventEndedModal>(), DestroyToken).Forget();
    }
}

/// <summary>The event that a tile is about.</summary>
public sealed record EventInfo(RealEventId Id, IScheduleController Schedule, IMechanicController Mechanic);
