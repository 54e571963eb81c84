using System.Diagnostics;

namespace Playtest.Bench;

/// <summary>What the game did itself in one frame, beside what the driver did for it, and how much it handed the driver.</summary>
internal readonly record struct FrameWork(double OwnSeconds, int Triangles);

/// <summary>What a run of frames cost.</summary>
internal sealed class FrameRecord
{
    private readonly List<double> frameSeconds = new(1 << 16);
    private readonly List<double> ownSeconds = new(1 << 16);
    private long unitFrames;
    private long triangles;
    private long bytes;
    private double simulatedSeconds;

    public int Count => frameSeconds.Count;

    /// <summary>By the wall clock.</summary>
    public double Seconds { get; private set; }

    /// <summary>On average.</summary>
    public long Units => unitFrames / Count;

    /// <summary>On average.</summary>
    public long Triangles => triangles / Count;

    public double TimesRealTime => Math.Round(simulatedSeconds / Seconds, 1);

    /// <summary>By every thread of the process, so that work handed to other cores is still counted.</summary>
    public long BytesPerFrame => bytes / Count;

    public double MeanMs => Math.Round(1000 * Seconds / Count, 3);

    public double OwnMeanMs => Math.Round(1000 * ownSeconds.Average(), 3);

    public int Gen1Collections { get; private set; }
    public int Gen2Collections { get; private set; }

    /// <param name="runFrame">Is told how long the frame before took.</param>
    public static FrameRecord Take(BenchHouse house, Func<double, FrameWork> runFrame, Func<FrameRecord, bool> isDone)
    {
        var record = new FrameRecord();
        var (bytesBefore, timeBefore) = (GC.GetTotalAllocatedBytes(precise: true), FrameTime.Time);
        var (gen1Before, gen2Before) = (GC.CollectionCount(1), GC.CollectionCount(2));
        for (var seconds = 0.0; !isDone(record);)
        {
            var start = Stopwatch.GetTimestamp();
            var work = runFrame(seconds);
            seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
            record.frameSeconds.Add(seconds);
            record.ownSeconds.Add(work.OwnSeconds);
            record.Seconds += seconds;
            record.unitFrames += house.Units;
            record.triangles += work.Triangles;
        }

        (record.bytes, record.simulatedSeconds) = (GC.GetTotalAllocatedBytes(precise: true) - bytesBefore, FrameTime.Time - timeBefore);
        (record.Gen1Collections, record.Gen2Collections) = (GC.CollectionCount(1) - gen1Before, GC.CollectionCount(2) - gen2Before);
        return record;
    }

    /// <summary>Of the whole frame, in milliseconds.</summary>
    public double Percentile(int percent) => Percentile(frameSeconds, percent);

    /// <summary>Of the game's own work, in milliseconds.</summary>
    public double OwnPercentile(int percent) => Percentile(ownSeconds, percent);

    private double Percentile(List<double> seconds, int percent) =>
        Math.Round(1000 * seconds.Order().ElementAt((Count - 1) * percent / 100), 3);
}
