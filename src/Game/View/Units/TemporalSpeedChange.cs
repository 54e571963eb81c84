namespace Game.View.Units;

/// <summary>How fast a routine has a unit walk.</summary>
public enum MoveSpeed
{
    Unchanged,
    Walk,
    Run,

    /// <summary>So slowly that the unit stands, without giving up its path.</summary>
    Stay,
}

/// <summary>Changes a unit's speed until it is disposed. Changes nest.</summary>
public readonly struct TemporalSpeedChange : IDisposable
{
    private readonly NavAgent agent;
    private readonly float? oldSpeed;

    public TemporalSpeedChange(UnitView owner, MoveSpeed moveSpeed)
        : this(owner, moveSpeed == MoveSpeed.Unchanged ? 0 : owner.SpeedOf(moveSpeed))
    {
    }

    /// <summary>A speed of 0 or less changes nothing.</summary>
    public TemporalSpeedChange(UnitView owner, float speed)
    {
        agent = owner.Agent;
        if (speed > 0)
            (oldSpeed, agent.Speed) = (agent.Speed, speed);
    }

    public void Dispose() => agent.Speed = oldSpeed ?? agent.Speed;
}
