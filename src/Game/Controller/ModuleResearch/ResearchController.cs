/*
 * Runs each research as a TimeController timer keyed by the entry's ResearchModuleId and turns its
 * expiry into a module upgrade. StartResearch sets the timer and ListenTimer waits for it; on
 * expiry an active location completes the research at once, while an inactive one keeps the
 * descriptor in its slot until activation. Activation also follows the location's bonus param,
 * whose later changes shift the running timers. The constructor listens again to timers that
 * already exist, so they still end in an upgrade under a new controller.
 */
using Core.Time;

namespace Game.Controller.ModuleResearch;

/// <summary>A location's research: a real-time timer for each module, at whose end the module is upgraded once.</summary>
public sealed class ResearchController
{
    private readonly TimeController time;
    private readonly LocationController location;
    /// <summary>
    /// Ids whose expiry listener is still pending; a second listener on one timer would upgrade the
    /// module twice.
    /// </summary>
    private readonly HashSet<string> listenedTimers = [];
    /// <summary>
    /// Null until an activation finds the param in the root module; until then the bonus counts as
    /// zero.
    /// </summary>
    private IParam? bonus;
    /// <summary>
    /// The bonus seconds last accounted for, so that UpdateTimers shifts timers by the difference
    /// alone.
    /// </summary>
    private double previousBonusTime;

    public ResearchController(TimeController time, LocationController location, ResearchModulesInfo researchModulesInfo)
    {
        (this.time, this.location, ResearchModulesInfo) = (time, location, researchModulesInfo);
        Entries = [.. researchModulesInfo.Modules.Where(entry => entry.LocationId == location.Info.Id)];
        location.OnActivated.AddListener(isActive =>
        {
            if (!isActive)
                return;
            // Comes before completing: an upgrade's effects may move the bonus, and running timers
            // must be shifted by that change.
            FollowBonus();
            CompleteWaiting();
        });
        foreach (var entry in Entries.Where(entry => Remaining(entry.ResearchModuleId) is not null))
            ListenTimer(entry);
    }

    public ResearchModulesInfo ResearchModulesInfo { get; }

    /// <summary>What can be researched in this location.</summary>
    public IReadOnlyList<ResearchModuleInfo> Entries { get; }

    public Event<ModuleDescriptor> OnModuleResearchStart { get; } = new();
    public Event<ModuleDescriptor> OnModuleResearchEnd { get; } = new();

    public void StartResearch(ModuleDescriptor descriptor)
    {
        if (!TryGetResearchInfo(descriptor, out var entry))
            return;
        // With a duration of 3600 s and a bonus of 600 s the timer is set to 3000 s.
        time.SetTimer(entry.ResearchModuleId, entry.Duration - TimeUtility.FromSeconds(bonus?.Value ?? 0), sync: true, TimerOverride.Min);
        ListenTimer(entry);
        OnModuleResearchStart.Raise(entry.ModuleDescriptor);
    }

    /// <summary>Ends a running research within a frame or two. The caller has paid.</summary>
    public void ForceResearch(string researchModuleId)
    {
        // Adding -90 s to a timer with 90 s left brings it to zero, so the usual expiry listener
        // ends the research.
        if (Remaining(researchModuleId) is { } remaining)
            time.SetTimer(researchModuleId, -remaining, sync: true, TimerOverride.Sum);
    }

    /// <summary>
    /// A missing timer compares as false, and so does one with no more than Const.Tiny left.
    /// </summary>
    public bool IsResearching(string researchModuleId) => Remaining(researchModuleId)?.TotalSeconds > Const.Tiny;

    public bool IsResearched(ModuleDescriptor descriptor) => location.Slot.ModulesResearched.Contains(descriptor);

    public bool IsResearchable(ModuleDescriptor descriptor) => TryGetResearchInfo(descriptor, out _);

    public bool TryGetResearchInfo(ModuleDescriptor descriptor, [NotNullWhen(true)] out ResearchModuleInfo? info) =>
        ResearchModulesInfo.TryGet(location.Info.Id, descriptor, out info);

    /// <summary>In any location.</summary>
    public bool IsAnyResearching() => ResearchModulesInfo.Modules.Any(entry => IsResearching(entry.ResearchModuleId));

    /// <summary>The research, in any location, that has the most time left, with its full duration.</summary>
    public bool TryGetMaxResearch(out (string? ResearchModuleId, TimeSpan Duration) research)
    {
        // MaxBy gives null when no timer exists, which becomes the false result.
        var longest = ResearchModulesInfo.Modules.Where(entry => Remaining(entry.ResearchModuleId) is not null)
            .MaxBy(entry => Remaining(entry.ResearchModuleId));
        research = longest is null ? default : (longest.ResearchModuleId, longest.Duration);
        return longest is not null;
    }

    public void ClearResearch() => location.Slot.ClearModuleReserched();

    private TimeSpan? Remaining(string timerId) => time.TryGetTimer(timerId, out TimeSpan remaining) ? remaining : null;

    private void FollowBonus()
    {
        if (!location.RootModule.TryGetParam(ResearchModulesInfo.ResearchDurationId, out var param))
            return;
        // This runs at every activation, so the listener is added the first time only.
        if (bonus is null)
            param.OnChanged.AddListener(UpdateTimers);
        (bonus, previousBonusTime) = (param, param.Value);
    }

    private void UpdateTimers(double bonusSeconds)
    {
        var growth = bonusSeconds - previousBonusTime;
        previousBonusTime = bonusSeconds;
        // An accumulator announces recomputations that leave its value unchanged.
        if (growth == 0)
            return;
        foreach (var entry in Entries)
        {
            // Skips entries without a timer and those already at zero, whose expiry must not be
            // put off.
            if (Remaining(entry.ResearchModuleId) is not { Ticks: > 0 } remaining)
                continue;
            // If the bonus grows from 100 to 160, a timer with 300 s left drops to 240, and one
            // with 45 s left drops by 45 to zero, not below.
            var shift = TimeUtility.FromSeconds(Math.Min(Math.Abs(growth), remaining.TotalSeconds));
            time.SetTimer(entry.ResearchModuleId, growth > 0 ? -shift : shift, sync: true, TimerOverride.Sum);
        }
    }

    private void ListenTimer(ResearchModuleInfo entry)
    {
        if (!listenedTimers.Add(entry.ResearchModuleId))
            return;
        time.ListenTimerExpire(entry.ResearchModuleId, once: true, expireReaction: () =>
        {
            // The listener fires once, so the id is freed first; a handler of the end event can
            // then start and listen to the same research again.
            listenedTimers.Remove(entry.ResearchModuleId);
            if (location.IsActive)
                Complete(entry.ModuleDescriptor);
            else
                location.Slot.SaveResearchWaiting(entry.ModuleDescriptor);
        });
    }

    private void CompleteWaiting()
    {
        // Reads the head anew on each pass and removes it before completing, so the loop ends when
        // the list is empty.
        while (location.Slot.ModulesResearchWaiting is [var descriptor, ..])
        {
            location.Slot.RemoveResearchWaiting(descriptor);

            // After a crash between two saves, the timer may have ended a second time.
            if (!IsResearched(descriptor))
                Complete(descriptor);
        }
    }

    private void Complete(ModuleDescriptor descriptor)
    {
        if (!location.TryGet(descriptor, out var module))
            return;
        // May only start a construction, if the module has an upgrade duration; the research is
        // saved as done either way.
        module.Upgrade();
        location.Slot.SaveResearch(descriptor);
        OnModuleResearchEnd.Raise(descriptor);
    }
}
