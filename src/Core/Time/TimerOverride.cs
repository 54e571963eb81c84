namespace Core.Time;

/// <summary>What setting a timer does when it is running already.</summary>
public enum TimerOverride
{
    None,
    Min,
    Max,
    Sum,
}
