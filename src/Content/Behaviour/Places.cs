using Game.Data.Modules;
using Game.View.Locations;
using Game.View.Modules;
using Game.View.Units;

namespace Content.Behaviour;

internal static class Places
{
    /// <summary>Some built piece of the kind has a free activity that admits the unit.</summary>
    public static bool HasPlaceFor(this LocationView location, UnitView unit, ModuleId furniture) =>
        location.GetInteractableOwnedModules<UsableModule>(furniture)
            .Any(piece => piece.HasFreeActivity(unit));
}
