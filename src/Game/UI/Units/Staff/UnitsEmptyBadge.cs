/*
 * Recounts in full when units come or go or a home's ownership changes; Badge turns new only when
 * the total rises.
 */
namespace Game.UI.Units;

/// <summary>Counts the kinds of staff that could be hired and of which there is nobody.</summary>
public sealed class UnitsEmptyBadge : Badge
{
    [Inject] private LocationController location = null!;
    [Inject] private UnitsController units = null!;

    public required UnitsGroup Group { get; init; }

    protected override void OnStart()
    {
        base.OnStart();
        Listen(units.OnUnitAdded, CountFor);
        Listen(units.OnUnitRemoved, CountFor);
        // Kinds can share a home, so Distinct keeps one ownership change from recounting
        // repeatedly.
        foreach (var home in units.Infos.SelectMany(kind => location.Get(kind.HomeModuleId)).Distinct().Where(home => !home.IsOwned.Value))
            Listen(home.IsOwned.OnChanged, Count);
        Count();
    }

    private void CountFor(UnitController unit)
    {
        if (unit.Info.Group <= Group)
            Count();
    }

    /// <summary>
    /// Going from 2 empty kinds to 3 sets IsNew; falling to 1 leaves it unchanged.
    /// </summary>
    private void Count() => SetMissed(units.GetHireable(Group, location).Count(kind => units.Get(kind.Id).Count == 0));
}
