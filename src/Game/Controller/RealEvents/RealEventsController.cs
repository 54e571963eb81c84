/*
 * Builds a schedule and a mechanic for each event, then polls the schedules every second and keeps
 * the open events in a second dictionary. Comparing the two tells a start or finish from an
 * unchanged state. Closing ends participation through the mechanic; opening only raises an event,
 * so beginning to take part is left to the callers.
 */
using Core.Time;
using Game.Controller.RealEvents.Mechanics;
using Game.Controller.RealEvents.Schedules;

namespace Game.Controller.RealEvents;

/// <summary>Opens and closes the live events, once the clock is synchronised and unless the remote switch is off.</summary>
public sealed class RealEventsController
{
    private const float PollSeconds = 1;

    private readonly Dictionary<RealEventId, (IScheduleController Schedule, IMechanicController Mechanic)> allEvents = [];
    private readonly Dictionary<RealEventId, (IScheduleController Schedule, IMechanicController Mechanic)> activeEvents = [];

    /// <summary>
    /// When the clock is already synchronised, the first poll runs inside this constructor, so
    /// check IsInitialized before waiting for OnInitialized. With events switched off, the flag is
    /// set but that event is not raised and both dictionaries stay empty.
    /// </summary>
    public RealEventsController(TimeController time, RealEventsInfo info, Scope container, RemoveEventConfig settings)
    {
        if (settings.GeneralEventsParameters.IsEnabledAllEvents)
            RunAsync(time, info, container).Forget();
        else
            IsInitialized = true;
    }

    public IReadOnlyDictionary<RealEventId, (IScheduleController Schedule, IMechanicController Mechanic)> AllEvents => allEvents;

    /// <summary>Those that the last poll found open.</summary>
    public IReadOnlyDictionary<RealEventId, (IScheduleController Schedule, IMechanicController Mechanic)> ActiveEvents => activeEvents;

    public bool IsInitialized { get; private set; }

    /// <summary>The events are built and polled for the first time.</summary>
    public Event OnInitialized { get; } = new();

    public Event<RealEventId> OnEventStart { get; } = new();

    /// <summary>Only for an event that was open in this run.</summary>
    public Event<RealEventId> OnEventFinish { get; } = new();

    /// <summary>
    /// Pairs each info type with its controller, which Add relies on; a new kind of schedule or
    /// mechanic has to be registered here.
    /// </summary>
    public static void RegisterCouples(ScopeBuilder builder)
    {
        builder.RegisterCoupleFactory(new CoupleFactory<IRealEventScheduleInfo, IScheduleController>()
            .Register<RelativeScheduleInfo, RelativeScheduleController>());
        builder.RegisterCoupleFactory(new CoupleFactory<IRealEventMechanicInfo, IMechanicController>()
            .Register<RealEventLocationInfo, RealEventLocationController>());
    }

    private async Routine RunAsync(TimeController time, RealEventsInfo info, Scope container)
    {
        // The scope's token ends both the wait for the clock and the polling.
        var token = container.Lifetime.Token;
        if (!time.IsSynchronized)
            await time.OnSynchronized.Next(token);
        foreach (var realEvent in info.Infos)
            Add(realEvent, container);
        // Polled before the announcement, so ActiveEvents is filled when listeners hear of it.
        // Events already open at launch raise OnEventStart here.
        Log.Guard(Poll);
        IsInitialized = true;
        Log.Guard(OnInitialized.Raise);
        while (allEvents.Count > 0)
        {
            await Wait.Seconds(PollSeconds, token);
            Log.Guard(Poll);
        }
    }

    private void Add(RealEventInfo info, Scope container)
    {
        // An event is left out altogether unless both halves resolve.
        if (container.ResolveCouple<IRealEventScheduleInfo, IScheduleController>(info.ScheduleInfo) is not { } schedule
            || container.ResolveCouple<IRealEventMechanicInfo, IMechanicController>(info.MechanicInfo) is not { } mechanic)
        {
            return;
        }

        // The event may have ended while the game was closed.
        if (!schedule.IsAvailable)
            mechanic.Disabled();
        // Of two events with the same id, the first is kept.
        allEvents.TryAdd(info.Id, (schedule, mechanic));
    }

    private void Poll()
    {
        foreach (var (id, controllers) in allEvents)
        {
            controllers.Schedule.UpdateTime();
            if (controllers.Schedule.IsAvailable)
            {
                // TryAdd succeeds only on the first poll that finds the event open, so the start
                // is raised once per opening.
                if (activeEvents.TryAdd(id, controllers))
                    OnEventStart.Raise(id);
            }
            else if (activeEvents.ContainsKey(id))
            {
                // The mechanic stops and the entry goes before the event is raised, so listeners
                // find the event already closed.
                controllers.Mechanic.Disabled();
                activeEvents.Remove(id);
                OnEventFinish.Raise(id);
            }
        }
    }
}
