using System.Diagnostics;

namespace Playtest.Bench;

/// <summary>What a run of frames cost.</summary>
internal sealed class FrameRecord
{
    private readonly List<double> frameSeconds = new(1 << 16);
    private long unitFrames;
    private long bytes;
    private double simulatedSeconds;

    public int Count => frameSeconds.Count;

    /// <summary>By the wall clock.</summary>
    public double Seconds { get; private set; }

    /// <summary>On average.</summary>
    public long Units => unitFrames / Count;

    public double TimesRealTime => Math.Round(simulatedSeconds / Seconds, 1);

    public long BytesPerFrame => bytes / Count;

    public double MeanMs => Math.Round(1000 * Seconds / Count, 3);

    /// <param name="runFrame">Is told how long the frame before took.</param>
    public static FrameRecord Take(BenchHouse house, Action<double> runFrame, Func<FrameRecord, bool> isDone)
    {
        var record = new FrameRecord();
        var (bytesBefore, timeBefore) = (GC.GetAllocatedBytesForCurrentThread(), FrameTime.Time);
        for (var seconds = 0.0; !isDone(record);)
        {
            var start = Stopwatch.GetTimestamp();
            runFrame(seconds);
            seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
            record.frameSeconds.Add(seconds);
            record.Seconds += seconds;
            record.unitFrames += house.Units;
        }

        (record.bytes, record.simulatedSeconds) = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore, FrameTime.Time - timeBefore);
        return record;
    }

    /// <summary>In milliseconds.</summary>
    public double Percentile(int percent) => Math.Round(1000 * frameSeconds.Order().ElementAt((Count - 1) * percent / 100), 3);
}
