using Game.Controller.Units.Battles;

namespace Game.UI.Units.Battles;

/// <summary>Announces the outcome of each battle.</summary>
public sealed class BattlesUI : Component
{
    [Inject] private IModalsController modals = null!;
    [Inject] private BattlesController battles = null!;

    protected override void OnStart()
    {
        Listen(battles.OnBattleStarted, Watch);

        // The player may come back to a lodge in the middle of a brawl.
        battles.NecessityBattles.ForEach(Watch);
    }

    private void Watch(IBattleController battle) => Listen(battle.OnOutcomeChanged, () =>
        Unbidden.ShowAsync(modals, () => modals.Show<BattleOutcomeModal>(battle), DestroyToken).Forget());
}
