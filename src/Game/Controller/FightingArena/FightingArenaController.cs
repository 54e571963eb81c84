/*
 * Applies the current mode's param effects to the submodules of one arena module, and pays the
 * mode's reward while the arena job runs. The mode's name lives in the location slot: SetMode
 * saves it, TryCacheInfos resolves it to CurrentModeInfo, and UpdateEffects swaps the old effects
 * for the new. Start wires the events, and the module is looked up only when the location is
 * activated after that. The job's start and end open and close the time subscription that drives
 * the payments.
 */
using Core.Trade;

namespace Game.Controller.FightingArena;

/// <summary>Keeps the arena's mode, puts the mode's effects on the arena's furniture, and pays its reward during the arena's job.</summary>
public sealed class FightingArenaController(
    LocationSlot locationSlot,
    FightingArenaInfo fightingArenaInfo,
    ScheduleController schedule,
    LocationController location,
    ScheduleInfo scheduleInfo,
    TradeController trade,
    UnitsController units) : IStartable
{
    public const string DefaultMode = "Off";

    private const string EffectsSourceName = "Mode";
    private const string UnitName = "FightPromoter";
    private const string ModuleName = "FightingArena";

    /// <summary>
    /// The mode whose effects are on the furniture now. It lags behind CurrentModeInfo while module
    /// is null, and tells UpdateEffects what to take off.
    /// </summary>
    private FightingArenaModeInfo? appliedMode;
    private ModuleController? module;
    private TimeSpan totalTime;
    private readonly Lifetime arenaJob = new();

    public FightingArenaModeInfo? CurrentModeInfo { get; private set; }

    public string CurrentModeName => locationSlot.ModeName;

    public void Start()
    {
        if (CurrentModeName.Length == 0)
            SetMode(DefaultMode);
        // If the mode, the unit or the module cannot be resolved, no listener is added, so there
        // are neither effects nor payments.
        if (!TryCacheInfos() || !UnitIds.TryGet(UnitName, out _) || !ModuleIds.TryGet(ModuleName, out var moduleId))
            return;
        units.OnUnitAdded.AddListener(CheckUnits);
        units.OnUnitRemoved.AddListener(CheckUnits);
        schedule.OnJobStarted.AddListener(OnJobStartHandler, schedule.ActiveJobs);
        schedule.OnJobFinished.AddListener(OnJobEndHandler);
        location.OnActivated.AddListener(isActive =>
        {
            if (!isActive)
                return;
            module = location.Get(moduleId).FirstOrDefault();
            UpdateEffects();
        });
    }

    public void SetMode(string modeName)
    {
        // The save comes first, because TryCacheInfos reads the name back from the slot.
        if (locationSlot.TrySaveMode(modeName) && TryCacheInfos())
            UpdateEffects();
    }

    public bool IsArenaWork() => schedule.IsDue(fightingArenaInfo.ArenaJobId);

    public bool IsAnyStaff() => UnitIds.TryGet(UnitName, out var promoter) && units.GetCountAll(promoter) > 0;

    private bool TryCacheInfos()
    {
        ArenaModeIds.TryGet(CurrentModeName, out var modeId);
        CurrentModeInfo = fightingArenaInfo.TryGet(location.Info.Id, modeId, out var mode) ? mode : null;
        return CurrentModeInfo is not null;
    }

    private void UpdateEffects()
    {
        if (module is null)
            return;
        // The old effects come off before appliedMode changes. If the old mode touched params A
        // and B and the new one only B, a pass over the new mode alone would leave A changed.
        foreach (var (param, _) in Targets(module, appliedMode))
            param.UnAdd(EffectsSourceName);
        appliedMode = CurrentModeInfo;
        foreach (var (param, effect) in Targets(module, appliedMode))
            param.Add(EffectsSourceName, effect.Value);
    }

    /// <summary>
    /// Pairs each effect with each submodule that has its param. A null mode yields nothing, so the
    /// first update has nothing to remove.
    /// </summary>
    private static IEnumerable<(ParamAccumulator Param, ParamEffect Effect)> Targets(ModuleController arena, FightingArenaModeInfo? mode)
    {
        foreach (var effect in mode?.Usage ?? Enumerable.Empty<ParamEffect>())
        {
            foreach (var piece in arena.Submodules)
            {
                if (piece.TryGetParam<ParamAccumulator>(effect.ParamId, out var param))
                    yield return (param, effect);
            }
        }
    }

    private void OnJobStartHandler(JobController job)
    {
        // The mode is looked at for each payment, so one chosen in the middle of the job pays at once.
        if (job.Info.Id != fightingArenaInfo.ArenaJobId)
            return;
        arenaJob.Listen(schedule.OnTimeChanged, OnTimeChangedHandler);
    }

    private void OnJobEndHandler(JobController job)
    {
        if (job.Info.Id == fightingArenaInfo.ArenaJobId)
            arenaJob.Reset();
    }

    /// <summary>Pays about once for each real second.</summary>
    private void OnTimeChangedHandler(TimeSpan delta)
    {
        totalTime += delta;
        // With a TimeSpeed of 60.5 the total must exceed 60 game seconds. Ticks of 25 pay at 75,
        // and the 15 left over are dropped. Time adds up while the location is inactive, but
        // brings one payment, not several.
        if (!location.IsActive || totalTime.TotalSeconds <= Math.Truncate(scheduleInfo.TimeSpeed))
            return;
        totalTime = TimeSpan.Zero;
        if (CurrentModeInfo is not null && CurrentModeInfo.TryGetReward(out var reward))
            trade.Earn(reward);
    }

    private void CheckUnits(UnitController unit)
    {
        // When the last promoter is gone, the default mode is saved as well as applied, so hiring
        // another does not bring the old mode back.
        if (unit.Info.Id.Name == UnitName && !IsAnyStaff())
            SetMode(DefaultMode);
    }
}
