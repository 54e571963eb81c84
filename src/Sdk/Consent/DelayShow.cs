namespace Orvelle;

/// <summary>Hides some objects for a while of real time, each time it is enabled.</summary>
public sealed class DelayShow : Component
{
    public required IReadOnlyList<SceneObject> DelayShown { get; init; }
    public float Delay { get; init; }

    protected override void OnEnable() => HideForAWhile().Forget();

    private async Routine HideForAWhile()
    {
        SetShown(false);
        await Wait.RealSeconds(Delay, EnabledToken);
        SetShown(true);
    }

    private void SetShown(bool isShown)
    {
        foreach (var target in DelayShown)
            target.IsActive = isShown;
    }
}
