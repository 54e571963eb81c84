namespace Common.UI;

/// <summary>Removes itself as it is created: players are shown no frame counter.</summary>
public sealed class FrameRate : Component
{
    protected override void OnCreate() => Destroy();
}
