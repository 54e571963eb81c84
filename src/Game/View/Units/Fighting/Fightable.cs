namespace Game.View.Units;

/// <summary>A unit that others can attack. Each attacker in place drains its hit points by its own damage param a second.</summary>
public sealed class Fightable : Interactable<UnitView, FightInfo, FightAction>
{
    private IParam? hp;

    public required ParamId HpId { get; init; }
    public required ParamId DamageId { get; init; }

    /// <summary>For good, once the hit points have run out.</summary>
    public bool IsDefeated { get; private set; }

    public override UnitView Entity => field ??= SceneObject.Require<UnitView>();
    public override bool AllowStartAction => CountAttackers() < Activities.Count;

    protected override FightAction CreateAction(FightInfo info, IActorView actorView) => new(info, this, actorView);

    protected override void OnStart()
    {
        base.OnStart();
        if (!Entity.Unit.TryGetParam(HpId, out var param))
            return;

        hp = param;
        Listen(param.OnChanged, CheckDefeat);
    }

    protected override void OnUpdate()
    {
        if (Actions.Count > 0 && !IsDefeated && hp is not null && Entity.Unit.TryGetParam(DamageId, out var damage))
            hp.Value -= CountAttackers() * damage.Value * FrameTime.Delta;
    }

    private int CountAttackers()
    {
        var count = 0;
        for (var index = 0; index < Actions.Count; index++)
            count += Actions[index].IsActive.Value ? 1 : 0;
        return count;
    }

    private void CheckDefeat(double hitPoints)
    {
        if (hitPoints > 0 || IsDefeated)
            return;

        IsDefeated = true;
        EventEnemyDefeated.Trigger(this);
    }
}

/// <summary>One attacker's place in a fight.</summary>
public sealed class FightInfo : ActionInfo
{
    public float Radius { get; init; }
}

public sealed class FightAction(FightInfo info, Fightable fightable, IActorView actorView)
    : ActionBase<FightInfo, Fightable>(info, fightable, actorView);
