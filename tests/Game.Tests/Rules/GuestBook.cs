using Content;
using Game.Controller.Params;
using Game.Controller.Schedule;
using Game.Controller.Units;
using Game.Data.Params;
using Game.Data.Units;

namespace Game.Tests.Rules;

/// <summary>What the scene does to guests, for tests that have no scene.</summary>
internal static class GuestBook
{
    /// <param name="needs">What all needs start at; unless given, they are drawn as for any guest.</param>
    public static UnitController CheckIn(this TestGame game, UnitId kind, double? needs = null)
    {
        var units = game.Get<UnitsController>();
        units.Add(kind, persist: false);
        var guest = units.Get(kind)[^1];
        foreach (var need in Params.Needs)
            guest.Param(need).Value = needs ?? guest.Param(need).Value;
        units.Persist(guest);
        return guest;
    }

    public static IParam Param(this UnitController unit, ParamId id) =>
        unit.TryGetParam(id, out var param) ? param : throw new ArgumentException($"{unit} has no {id.Name}.");

    /// <summary>Lets game hours go by in a few frames, a minute to each step.</summary>
    public static void PassHours(this TestGame game, double hours)
    {
        var schedule = game.Get<ScheduleController>();
        schedule.TimeScale = 25;
        game.RunGameHours(hours);
        schedule.TimeScale = 1;
    }
}
