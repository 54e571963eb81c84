namespace Game.Controller.RealEvents;

/// <summary>When a live event is open.</summary>
public interface IScheduleController
{
    IRealEventScheduleInfo Info { get; }

    /// <summary>Time until the event opens, refreshed while it is not open.</summary>
    IReadOnlyReactive<TimeSpan> StartTime { get; }

    /// <summary>Time until the event closes, refreshed while it is open.</summary>
    IReadOnlyReactive<TimeSpan> EndTime { get; }

    DateTime StartDate { get; }

    DateTime EndDate { get; }

    TimeSpan TimeToStart { get; }

    bool IsAvailable { get; }

    void UpdateTime();
}

/// <summary>What taking part in a live event does.</summary>
public interface IMechanicController
{
    IRealEventMechanicInfo Info { get; }

    /// <summary>The player takes part.</summary>
    bool IsEnabled { get; }

    /// <summary>Goes to the event.</summary>
    void Activated();

    /// <summary>The player is at the event now.</summary>
    bool IsActivated();

    /// <summary>Begins taking part.</summary>
    void Enabled();

    /// <summary>Stops taking part.</summary>
    void Disabled();
}
