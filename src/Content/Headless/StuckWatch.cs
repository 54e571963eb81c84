using Game.Controller.Schedule;
using Game.View.Interaction;
using Game.View.Units;
using Orvelle.FSM.Behaviours;
using Orvelle.FSM.SubState;

namespace Content.Headless;

/// <summary>Finds the units that for six game hours have not moved, got on with an action, slept or been a statue.</summary>
public sealed class StuckWatch(UnitsView units, ScheduleController schedule)
{
    private const float ShortestMove = 0.5f;
    private static readonly TimeSpan Patience = TimeSpan.FromHours(6);

    private Dictionary<UnitView, Sighting> lastChanges = [];

    /// <summary>One line for each unit that has been stuck.</summary>
    public List<string> Findings { get; } = [];

    /// <summary>The states that the unit's machine is in, without those that only listen.</summary>
    public static string StateOf(UnitView unit) => unit.SceneObject.Find<MachineBehaviour>()?.Machine?.ActiveStates
        .LastOrDefault(state => state.Logic is not Orvelle.FSM.UnitLogic.CheckEndWork)?.Name ?? "No state";

    /// <summary>Call it every few game minutes.</summary>
    public void Look() => lastChanges = units.UnitViews.ToDictionary(unit => unit, Follow);

    private static bool IsAtRest(UnitView unit) =>
        unit.IsFatal || unit.CurrentUsable is not null && unit.SceneObject.Find<MachineBehaviour>()?.Machine is { } machine
            && machine.ActiveStates.Any(state => state.Logic is Sleeping.Sleep or Behaviour.Chores.SeekBed);

    private Sighting Follow(UnitView unit)
    {
        var now = new Sighting(FrameTime.Time, unit.SceneObject.Position, (unit.ActionValue as IActionWithProgress)?.Progress.Value ?? 0);
        if (!lastChanges.TryGetValue(unit, out var last) || IsAtRest(unit)
            || Vector3.Distance(last.Position, now.Position) > ShortestMove || last.Progress != now.Progress)
            return now;
        if (last.IsReported || now.Time - last.Time < schedule.ToRealTime(Patience).TotalSeconds)
            return last;
        Findings.Add($"{unit.Unit.Descriptor} is stuck at {now.Position:0.0} "
            + $"on {schedule.CurrentTime.Value:'day' d, HH:mm}: {StateOf(unit)}");
        return last with { IsReported = true };
    }

    private sealed record Sighting(double Time, Vector3 Position, float Progress, bool IsReported = false);
}
