/*
 * Tallies events of a running lodge from two sources: controllers taken from the game, and the
 * static triggers of visual scripting. The constructor makes all subscriptions through one
 * Lifetime, and each handler either raises a counter or calls Note, which counts by name in Uses.
 * Disposing of the lifetime ends the counting, while the totals can still be read.
 */
using Game.Controller.Units;
using Game.Controller.Units.Battles;
using Game.Controller.Units.Isolator;
using Game.Controller.Units.Necessities;
using Game.View.VisualScripting;

namespace Content.Headless;

/// <summary>Counts what happens in the lodge being played, from now until it is disposed.</summary>
public sealed class Chronicle : IDisposable
{
    private readonly Lifetime lifetime = new();

    public Chronicle(HeadlessGame game)
    {
        // The game must be able to supply these controllers by now, so create a Chronicle only
        // once a lodge is running.
        var (units, necessities) = (game.Get<UnitsController>(), game.Get<NecessitiesController>());
        // The event reports both directions, so arrivals are picked out by isIn, and the group
        // test leaves out staff.
        lifetime.Listen(units.OnUnitPersisted, (unit, isIn) => Registered += isIn && unit.Info.Group <= Groups.Guests ? 1 : 0);
        // Here the flag counts the other way round: false means that the unit has left.
        lifetime.Listen(EventUnitPersistent.OnTriggered, (_, isIn) => Departed += isIn ? 0 : 1);
        // Only the turn to critical adds 1, not the recovery, so a guest who falls sick again is
        // counted again.
        lifetime.Listen(necessities.OnCriticalUnit, (need, _, isCritical) => Sickened += isCritical && need == Params.Health ? 1 : 0);
        lifetime.Listen(necessities.OnFatalUnit, () => Petrified++);
        lifetime.Listen(game.Get<BattlesController>().OnBattleStarted, () => Brawls++);
        lifetime.Listen(game.Get<IsolatorController>().OnUnitIsolated, (_, isLockedUp) => Isolated += isLockedUp ? 1 : 0);
        lifetime.Listen(EventUnitUsingStart.OnTriggered, (_, piece) => Note(piece.Entity.Id.Name));
        lifetime.Listen(EventUnitCleanFinish.OnTriggered, () => Note("Litter"));
        lifetime.Listen(EventUnitInteractCartFinish.OnTriggered, () => Note(Items.Towel.Name));
        // Furniture is listed under its entity id, but a pushed cart under the name of its scene
        // object.
        lifetime.Listen(EventUnitMoveFinish.OnTriggered, (_, cart) => Note(cart.SceneObject.Name));
    }

    public int Registered { get; private set; }

    /// <summary>Those who checked out rested.</summary>
    public int Departed { get; private set; }

    public int Sickened { get; private set; }

    public int Petrified { get; private set; }

    public int Brawls { get; private set; }

    public int Isolated { get; private set; }

    /// <summary>How often each kind of furniture was used, each cart pushed, a "Towel" fetched and "Litter" swept up.</summary>
    public SortedDictionary<string, int> Uses { get; } = new(StringComparer.Ordinal);

    public void Dispose() => lifetime.Dispose();

    /// <summary>
    /// A name not seen before reads as 0, so its first use stores 1 and its second 2. A name that
    /// is missing from Uses was never used.
    /// </summary>
    private void Note(string use) => Uses[use] = Uses.GetValueOrDefault(use) + 1;
}
