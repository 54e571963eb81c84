namespace Orvelle.TestingGameplay;

/// <summary>Tells a shake from gravity, by how far the acceleration strays from its recent average.</summary>
public sealed class ShakeDetector
{
    private const float LowPassFilterFactor = 1 / 60f;
    private const float Threshold = 2;

    private Vector3 lowPassValue;

    /// <summary>Raised in every frame of a shake.</summary>
    public Event OnShaked { get; } = new();

    public void Init() => lowPassValue = SdkServices.Current.Device.ReadAcceleration();

    public void Refresh()
    {
        var acceleration = SdkServices.Current.Device.ReadAcceleration();
        lowPassValue = Vector3.Lerp(lowPassValue, acceleration, LowPassFilterFactor);
        if (Vector3.DistanceSquared(acceleration, lowPassValue) >= Threshold * Threshold)
            OnShaked.Raise();
    }
}
