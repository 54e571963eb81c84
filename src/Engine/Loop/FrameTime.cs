namespace Engine;

/// <summary>The current world's frame clock, in seconds.</summary>
public static class FrameTime
{
    public const float FixedDelta = 0.02f;

    /// <summary>This frame's scaled duration; inside a fixed step, <see cref="FixedDelta"/>.</summary>
    public static float Delta => Clock.IsInFixedStep ? FixedDelta : Clock.Delta;

    public static float UnscaledDelta => Clock.UnscaledDelta;

    /// <summary><see cref="Delta"/> averaged over the last frames; never 0.</summary>
    public static float SmoothDelta => Clock.SmoothDelta;

    /// <summary>Scaled time since the world began.</summary>
    public static double Time => Clock.Time;

    /// <summary>Real time since the world began, counting through stalls and system sleep.</summary>
    public static double RealTime => Clock.RealTime;

    public static long Frame => Clock.Frame;

    /// <summary>How many fixed steps this frame has run so far; from its update on, all that it runs.</summary>
    public static int FixedStepsInFrame => Clock.FixedStepsInFrame;

    /// <summary>At 0 fixed steps stop, while frames, input and real-time waits go on.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = MathF.Max(0, value);
    }

    private static FrameClock Clock => World.Current.Clock;
}

internal sealed class FrameClock
{
    /// <summary>A longer frame is a stall: the simulation skips the rest instead of racing to catch up.</summary>
    private const double LongestFrame = 0.25;

    private const float ShortestSmoothDelta = 1e-4f;

    private double unsteppedTime;

    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public float SmoothDelta { get; private set; } = FrameTime.FixedDelta;
    public double Time { get; private set; }
    public double RealTime { get; private set; }
    public long Frame { get; private set; }
    public int FixedStepsInFrame { get; private set; }
    public bool IsInFixedStep { get; private set; }

    public void Advance(double realSeconds)
    {
        Frame++;
        FixedStepsInFrame = 0;
        RealTime += realSeconds;
        UnscaledDelta = (float)Math.Min(realSeconds, LongestFrame);
        Delta = UnscaledDelta * Scale;
        SmoothDelta = MathF.Max(float.Lerp(SmoothDelta, Delta, 0.2f), ShortestSmoothDelta);
        Time += Delta;
        unsteppedTime += Delta;
    }

    public bool TryBeginFixedStep()
    {
        IsInFixedStep = Scale > 0 && unsteppedTime >= FrameTime.FixedDelta;
        if (IsInFixedStep)
            (unsteppedTime, FixedStepsInFrame) = (unsteppedTime - FrameTime.FixedDelta, FixedStepsInFrame + 1);
        return IsInFixedStep;
    }
}
