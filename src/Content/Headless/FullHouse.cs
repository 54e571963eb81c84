using Core.UI;
using Game.Controller.FightingArena;
using Game.Controller.Locations;
using Game.Controller.Modules;
using Game.Controller.Units;
using Game.Data.Units;
using Game.UI;
using Game.View.Locations;

namespace Content.Headless;

/// <summary>Fits out the lodge being played, at once and for free, for tests and tools on any host.</summary>
public static class FullHouse
{
    private static Scope Scope => Scenes.Find<LocationViewScope>()?.Scope ?? throw new InvalidOperationException("No lodge is open.");

    /// <summary>Builds everything, hires everyone and puts a show on.</summary>
    public static void FitOut(int level = int.MaxValue)
    {
        Build(level);
        Hire();
        var arena = Scope.Resolve<FightingArenaController>();
        if (arena.IsAnyStaff())
            arena.SetMode(ArenaModes.PillowFight.Name);
    }

    /// <summary>Brings every module, or those that pass the test, to the level or to its top grade.</summary>
    public static void Build(int level = int.MaxValue, Func<ModuleController, bool>? only = null)
    {
        var location = Scope.Resolve<LocationController>();
        foreach (var module in location.RootModule.EnumerateDescending(includeSelf: false).Where(only ?? (_ => true)))
        {
            while (module.Level.Value < level && module.IsNextGradeAvailable)
            {
                module.Upgrade();
                module.FinishUpgrade();
            }
        }
    }

    /// <summary>Fills every place for staff.</summary>
    public static void Hire()
    {
        var units = Scope.Resolve<UnitsController>();
        foreach (var trade in units.Infos.Where(info => info.Group <= Groups.Staff))
        {
            while (units.GetCapacityRest(trade) > 0)
                units.Add(trade.Id, persist: true);
        }
    }

    /// <summary>Puts regular guests into their rooms until there are so many, or no bed is left.</summary>
    public static void CheckIn(int guests = int.MaxValue)
    {
        var units = Scope.Resolve<UnitsController>();
        while (units.GetCountAll(Groups.Guests) < Math.Min(guests, units.GetCapacity(Groups.Guests)) && Rarest(units) is { } kind)
            units.Add(kind.Id, persist: true);
    }

    /// <summary>Closes the window in front, if there is one. Each new room is announced in a window, one after the other.</summary>
    public static void CloseWindow()
    {
        if (Scenes.Find<UIScope>()?.Scope.Resolve<IModalsController>().Stack is [_, .., var front])
            front.Hide();
    }

    private static UnitInfo? Rarest(UnitsController units) => units.Infos
        .Where(info => info.Group <= Groups.RegularGuests && units.GetCapacityRest(info) > 0).MinBy(info => units.GetCountAll(info.Id));
}
