/*
 * Job events set or clear visitingJob, and everything else hangs on that field: Update returns at
 * once while it is null. Three things lead to Update, namely a job event, a change in a place's
 * ownership and a unit losing its module. Each pass works out the free guests and places afresh,
 * so no list of pairs is kept here.
 */
namespace Game.Controller.Units.Visiting;

/// <summary>During the visiting job, sends a random free guest to each free visit place, until the job's end.</summary>
public sealed class VisitingController
{
    private readonly LocationController location;
    private readonly ScheduleController schedule;
    private readonly UnitsController units;
    private JobController? visitingJob;

    public VisitingController(VisitingInfo info, LocationController location, ScheduleController schedule, UnitsController units)
    {
        (Info, this.location, this.schedule, this.units) = (info, location, schedule, units);
        schedule.OnJobStarted.AddListener(job => Follow(job, isRunning: true), schedule.ActiveJobs);
        schedule.OnJobFinished.AddListener(job => Follow(job, isRunning: false));
        ListenPlacesAsync().Forget();
        units.OnUnitAdded.AddListener(ListenUnit, units.All);
    }

    public VisitingInfo Info { get; }

    public bool IsVisiting => visitingJob is not null;

    public Event<bool> OnVisitingChanged { get; } = new();

    private void Follow(JobController job, bool isRunning)
    {
        if (job.Info.Id != Info.VisitingJob)
            return;
        // Set before Update and the event, so that both the pass and the listeners see the new
        // state.
        visitingJob = isRunning ? job : null;
        Update();
        OnVisitingChanged.Raise(isRunning);
    }

    private async Routine ListenPlacesAsync()
    {
        await location.WhenRegistered();
        foreach (var place in location.Get(Info.VisitPlace))
            place.IsOwned.OnChanged.AddBaseListener(Update);
    }

    private void ListenUnit(UnitController unit) => unit.State.ModuleChanged.AddListener((_, _) =>
    {
        // Reacts only to a module that ended, because a unit that has just received one frees
        // neither a guest nor a place.
        if (!unit.State.HasModule)
            Update();
    });

    private void Update()
    {
        if (visitingJob is null)
            return;
        var now = schedule.CurrentTime.Value;
        // An end time at or before the current time of day means tomorrow: at 22:00 an end of
        // 02:00 gives 02:00 the next day, while at 10:00 an end of 18:00 stays today.
        var expiry = now.Date.AddDays(visitingJob.Info.TimeEnd <= now.TimeOfDay ? 1 : 0) + visitingJob.Info.TimeEnd;
        var guests = units.Get(Info.VisitableGroup).ToList();
        var vacantUnits = guests.FindAll(guest => !guest.State.HasModule);
        var vacantPlaces = location.GetOwned(Info.VisitPlace)
            .Select(place => place.Descriptor).Except(guests.Select(guest => guest.State.ModuleDescriptor));
        // The query is lazy and reads the guests' modules, so it is copied before SetModule
        // changes them.
        foreach (var place in vacantPlaces.ToList())
        {
            if (vacantUnits.GetRandom() is not { } guest)
                return;
            vacantUnits.Remove(guest);
            guest.State.SetModule(place, expiry);
        }
    }
}
