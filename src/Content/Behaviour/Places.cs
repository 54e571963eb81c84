using Game.Data.Modules;
using Game.View.Locations;
using Game.View.Modules;
using Game.View.Units;

namespace Content.Behaviour;

internal static class Places
{
    /// <summary>Some built piece of the kind has a free activity that admits the unit. Tested often, so without an iterator.</summary>
    public static bool HasPlaceFor(this LocationView location, UnitView unit, ModuleId furniture)
    {
        var pieces = location.GetInteractableModuleList<UsableModule>(furniture);
        for (var i = 0; i < pieces.Count; i++)
        {
            if (pieces[i] is UsableModule { Entity: ModuleView { IsOwned: true } } piece && piece.HasFreeActivity(unit))
                return true;
        }

        return false;
    }
}
