namespace Core.Analytics;

/// <summary>Counts how often its object is shown and for how many seconds it exists. A blank name switches a count off.</summary>
public sealed class AnalyticalBehaviour : Component
{
    private const float StepSeconds = 0.25f;

    [Inject] private IAnalyticsController analytics = null!;

    public string? StartProperty { get; set; }
    public string? LifetimeProperty { get; set; }

    protected override void OnStart()
    {
        if (!string.IsNullOrWhiteSpace(StartProperty)) analytics.Inc(StartProperty);
        if (!string.IsNullOrWhiteSpace(LifetimeProperty)) CountLifetimeAsync(LifetimeProperty).Forget();
    }

    private async Routine CountLifetimeAsync(string property)
    {
        while (true)
        {
            await Wait.Seconds(StepSeconds, DestroyToken);
            analytics.Add(property, StepSeconds);
        }
    }
}
