using System.Diagnostics.CodeAnalysis;

namespace Engine.Headless;

/// <summary>Runs a world without a window, on a clock that moves only with the frames. Its world is current from construction on.</summary>
public class HeadlessHost : Host, IDisposable
{
    private readonly RecordingTransport transport = new();
    private ulong seed;

    [SetsRequiredMembers]
    public HeadlessHost(ulong seed = 1, IFileSystem? data = null, IFileSystem? content = null)
    {
        this.seed = seed;
        Data = data ?? new MemoryFileSystem();
        Content = content ?? DiskFileSystem.ShippedContent;
        Settings = Content.Exists(Settings.FileName) ? Settings.Load(Content) : new Settings();
        Http = transport;
        Draws = false;
        World = new World(this, seed);
    }

    public World World { get; private set; }

    public double FrameSeconds { get; set; } = 1 / 60.0;

    /// <summary>The wall clock, in UTC.</summary>
    public DateTime Now { get; set; } = new(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc);

    public override DateTime UtcNow => Now;

    public override string Clipboard { get; set; } = "";

    /// <summary>Everything logged, across restarts.</summary>
    public List<LogEntry> Entries { get; } = [];

    /// <summary>Off for long runs, whose chatter would otherwise fill the memory.</summary>
    public bool KeepsInfoEntries { get; set; } = true;

    public IReadOnlyList<LogEntry> Errors => [.. Entries.Where(entry => entry.IsError)];

    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>The requests made so far. They are real ones.</summary>
    public IReadOnlyList<HttpRequest> Requests => transport.Requests;

    public override void OpenLink(Uri address) => OpenedLinks.Add(address);

    public override bool KeepsDetails => KeepsInfoEntries;

    public override void WriteLog(LogEntry entry)
    {
        if (KeepsInfoEntries || entry.Kind != LogKind.Info)
            Entries.Add(entry);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Advance(FrameSeconds);
    }

    /// <summary>Runs frames for the given real time.</summary>
    public void Run(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds - 1e-6));

    /// <summary>One frame of the given length, as after a system sleep.</summary>
    public void Advance(double seconds)
    {
        Now += TimeSpan.FromSeconds(seconds);
        World.Step(seconds);
    }

    /// <summary>Runs frames until the condition holds. Time stands still while a request is under way.</summary>
    /// <exception cref="TimeoutException">It did not come to hold; the message has the errors logged so far.</exception>
    public void RunUntil(string what, Func<bool> condition, double withinSeconds = 60)
    {
        for (var elapsed = 0.0; !condition(); elapsed += FrameSeconds)
        {
            if (elapsed > withinSeconds)
                throw new TimeoutException($"Waited {withinSeconds} s in vain until {what}.\n{string.Join('\n', Errors.Take(3))}");
            transport.WaitUntilIdle();
            Step();
        }
    }

    /// <summary>Runs frames until the routine ends, and passes its failure on.</summary>
    public void Finish(Routine routine, double withinSeconds = 60)
    {
        RunUntil("the routine ends", () => routine.IsCompleted, withinSeconds);
        routine.GetAwaiter().GetResult();
    }

    /// <summary>Quits in order, or dies on the spot, and begins an empty world on the same files.</summary>
    public void Restart(TimeSpan away = default, bool crash = false)
    {
        if (!crash)
            World.Dispose();
        Now += away;
        World = new World(this, ++seed);
    }

    public virtual void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    private sealed class RecordingTransport : IHttpTransport
    {
        private readonly SystemHttpTransport real = new();
        private int underWay;

        public List<HttpRequest> Requests { get; } = [];

        public void Send(HttpRequest request, Action<HttpResponse> finished)
        {
            Requests.Add(request);
            Interlocked.Increment(ref underWay);
            real.Send(request, response =>
            {
                finished(response);
                Interlocked.Decrement(ref underWay);
            });
        }

        public void WaitUntilIdle()
        {
            if (Volatile.Read(ref underWay) > 0)
                SpinWait.SpinUntil(() => Volatile.Read(ref underWay) == 0);
        }
    }
}
