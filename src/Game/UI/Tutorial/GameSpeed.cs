namespace Game.UI.Tutorial;

/// <summary>Sets the time scale. Its end sets 1, never an earlier value.</summary>
public readonly struct GameSpeed : IDisposable
{
    private readonly bool isDisposeResetTime;

    public GameSpeed(float timeScale, bool isDisposeResetTime = true) =>
        (FrameTime.Scale, this.isDisposeResetTime) = (timeScale, isDisposeResetTime);

    public void Dispose()
    {
        if (isDisposeResetTime)
            FrameTime.Scale = 1;
    }
}
