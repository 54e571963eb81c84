/*
 * Takes a unit into a battle, through it and out again. Begins and Ends both ask BattlesController
 * whether the unit is in a battle, once when they are enabled and then at the start or finish
 * event. Fight joins the battle, then keeps choosing a target, running it down and holding an
 * attack on it until one of them is beaten or out of range. Its loop has no end of its own, so it
 * runs until it is cancelled.
 */
using Game.Controller.Params;
using Game.Controller.Units.Battles;
using Game.Controller.Units.Isolator;
using Game.View;
using Game.View.Interaction;
using Game.View.Locations;
using Game.View.Units;
using Game.View.VisualScripting;
using Orvelle.FSM;

namespace Content.Behaviour;

/// <summary>Guests against wardens. Whoever is beaten leaves the scene, and only that decides the battle.</summary>
internal static class Brawl
{
    public sealed class Begins : ConditionTransition
    {
        [Inject] private BattlesController battles = null!;

        /// <summary>
        /// A battle without enemies for this unit does not count, and enemies who turn up later are
        /// noticed only at the next start event or the next enabling.
        /// </summary>
        protected override bool IsDue => battles.TryGet(UnitView.Unit, out var battle) && battle.EnumerateEnemies(UnitView.Unit).Any();

        protected override IEnumerable<EventBase> Signals => [EventBattleStarted.OnTriggered];
    }

    public sealed class Ends : ConditionTransition
    {
        [Inject] private BattlesController battles = null!;

        protected override bool IsDue => !battles.TryGet(UnitView.Unit, out _);

        protected override IEnumerable<EventBase> Signals => [EventBattleFinished.OnTriggered];
    }

    public sealed class Fight : UnitStateLogic
    {
        private const float Reach = 1.1f;
        private const float BrokenOff = 2;

        [Inject] private BattlesController battles = null!;
        [Inject] private IsolatorController isolator = null!;
        [Inject] private LocationView location = null!;
        [Inject] private UnitsView unitsView = null!;

        public override async Routine RunAsync(CancellationToken ct)
        {
            if (!battles.TryGet(UnitView.Unit, out var running) || running is not GroupsBattleController battle)
                return;
            // Enemies() passes over whoever is not a participant, so a fighter who had not joined
            // would never be chosen as a target.
            battle.AddParticipant(UnitView.Unit);

            // By the next frame everyone has joined. A side that nobody has joined has lost.
            await Wait.Frame(ct);
            battle.CheckBattleComplete();
            while (true)
            {
                // Keeps the loop from spinning within one frame when there is nobody to attack.
                await Pause.Between(0.1, 0.5, ct);
                var enemies = Enemies(battle).NearestTo(UnitView.SceneObject);
                // An enemy with an attacker for each activity is full. With two activities and two
                // actions running, the next enemy in line is taken.
                if (enemies.FirstOrDefault(enemy => enemy.Actions.Count < enemy.Activities.Count) is { } enemy)
                    await AttackAsync(enemy, ct);
            }
        }

        protected override void OnEnable()
        {
            UnitView.CleanUp();
            UnitView.DropItems();
            Heal();
            // The event tells of other units' defeats too, hence the comparison.
            WhileEnabled.Listen(EventEnemyDefeated.OnTriggered, beaten =>
            {
                if (beaten.Entity == UnitView)
                    Fall();
            });
        }

        protected override void OnDisable() => Heal();

        private static bool IsStanding(Fightable fighter) => fighter is { Enabled: true, IsDefeated: false };

        private IEnumerable<Fightable> Enemies(GroupsBattleController battle) =>
            battle.EnumerateEnemies(UnitView.Unit).Where(battle.IsParticipant)
                .Select(unit => unitsView.TryGet(unit, out var view) ? view.SceneObject.Find<Fightable>() : null).OfType<Fightable>()
                .Where(IsStanding);

        private async Routine AttackAsync(Fightable enemy, CancellationToken ct)
        {
            using (var chase = new RestartableToken())
            {
                UnitView.Follow(enemy.Entity, chase.Restart(ct));
                await Wait.While(() => IsStanding(enemy) && !IsWithin(Reach, enemy), ct);
            }

            // The chase also ends when the enemy falls, and others may have taken the last
            // activity meanwhile. Either way the caller's loop chooses again.
            if (!IsStanding(enemy) || !enemy.TryStartAction(UnitView, Picking.Fast, out var attack))
                return;
            using var current = UnitView.BeginAction(attack);
            attack.IsActive.Value = true;
            // Attacks start within 1.1 but break off only at 2, so an enemy who steps back to 1.5
            // is still held and small movements do not restart the chase.
            while (IsStanding(enemy) && IsWithin(BrokenOff, enemy))
            {
                var here = UnitView.SceneObject.Position;
                // The place is the unit's own position, so this only turns it to the enemy.
                // Without the height difference it stays upright.
                UnitView.UpdateInteractionPlace(here, Rotations.Look((enemy.SceneObject.Position - here) with { Y = 0 }));
                await Wait.Frame(ct);
            }
        }

        private bool IsWithin(float distance, Fightable enemy) =>
            UnitView.SceneObject.SquaredDistanceTo(enemy.SceneObject) < distance * distance;

        /// <summary>A guest is locked up where there is a cell; anyone else is gone for good.</summary>
        private void Fall()
        {
            if (!UnitView.IsContained(isolator.Info.IsolationGroup))
                UnitView.RemoveSelf();
            else if (location.Location.Get(isolator.Info.ModuleId).Count > 0)
                UnitView.Disappear();
            else
                UnitView.RemoveSelf(silentExit: true);
        }

        /// <summary>
        /// Called on entry and on exit, so wounds neither come into a fight nor outlast it. Units
        /// lacking either value are left alone.
        /// </summary>
        private void Heal()
        {
            if (UnitView.Unit.TryGetParam<ParamAccumulator>(Params.HitPoints, out var hitPoints)
                && UnitView.Unit.Info.StayEffects.TryGet(Params.HitPoints, out var full))
            {
                hitPoints.Base = full.Value;
            }
        }
    }
}
