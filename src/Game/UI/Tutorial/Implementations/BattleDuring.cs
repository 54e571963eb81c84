/*
 * Waits for a battle to start, then shows a frame until that battle has an outcome. The battle
 * field hands the result of WaitForStartAsync to ExecuteAsync, and CleanUp clears it with the
 * frame for the next pass.
 */
using Game.Controller.Units.Battles;

namespace Game.UI.Tutorial.Implementations;

/// <summary>Frames the screen for as long as a brawl lasts, every time.</summary>
public sealed class BattleDuring() : Scenario(nameof(BattleDuring))
{
    [Inject] private BattlesController battles = null!;

    private IBattleController? battle;
    private SceneObject? battleFrame;

    /// <summary>A root layer that takes no clicks.</summary>
    public required Template BattleFrameTemplate { get; init; }

    public override string ScenarioName => "battle_during";

    public override bool IsFinishable => false;

    protected override void Prepare()
    {
    }

    protected override async Routine WaitForStartAsync(CancellationToken ct) => battle = await battles.OnBattleStarted.Next(ct);

    protected override async Routine ExecuteAsync(CancellationToken ct)
    {
        await Wait.Frames(5, ct);
        battleFrame = BattleFrameTemplate.Instantiate();
        // The pattern fails for null as well as for a decided battle, so either one ends the wait.
        await Wait.While(() => battle is { HasOutcome: false }, ct);
    }

    protected override void CleanUp()
    {
        battleFrame?.Destroy();
        (battle, battleFrame) = (null, null);
    }
}
