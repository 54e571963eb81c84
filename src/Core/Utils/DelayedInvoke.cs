namespace Core.Utils;

/// <summary>Raises its event some seconds after its start, then removes itself from its object.</summary>
public sealed class DelayedInvoke : Component
{
    public float Delay { get; init; } = 1;
    public bool UseTimeScale { get; init; }
    public Event Invoke { get; } = new();

    protected override void OnStart() => InvokeAsync().Forget();

    private async Routine InvokeAsync()
    {
        await (UseTimeScale ? Wait.Seconds(Delay, DestroyToken) : Wait.RealSeconds(Delay, DestroyToken));
        Invoke.Raise();
        Destroy();
    }
}
