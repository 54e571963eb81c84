using System.Runtime.ExceptionServices;

namespace Desktop.Machine;

/// <summary>
/// The cores beside the game's own that build the scene. One thread takes the whole build, from <see cref="Start"/>, while the game's
/// thread draws the interface; a few more take parts of the build's work, from <see cref="Run"/>. <see cref="Finish"/> takes the build
/// itself if its thread has not begun it yet, for on a busy machine a thread may wake late; otherwise it takes parts of the build's
/// work while it waits, as one of their threads would. A part is taken by one exchange on a word that holds the run and the next part,
/// so a thread that wakes after its run is over takes nothing of the next. Every wait has a deadline, past which the frame fails with
/// an error instead of the game hanging.
/// </summary>
internal sealed class SpareCores : IWorkers, IDisposable
{
    // How the word that parts are taken from is laid out: the run's number above, then how many parts it has, then the next to take.
    private const int RunShift = 32;
    private const int PartsShift = 16;
    private const long PartMask = 0xFFFF;

    // Taken, to be taken, or none in hand.
    private const int BuildTaken = 2;
    private const int BuildWaiting = 1;

    // A run of parts waits only for parts, and the build for its runs, so the build's deadline is the longer.
    private readonly TimeSpan partDeadline;
    private readonly TimeSpan buildDeadline;
    private readonly Thread builder;
    private readonly SemaphoreSlim buildSignal = new(0);
    private readonly ManualResetEventSlim built = new(true);
    private readonly Thread[] partThreads;
    private readonly SemaphoreSlim[] partSignals;
    private readonly ManualResetEventSlim partsDone = new(true);

    // Wakes the game's thread while it waits for the build: when the build hands out parts, or when it is done.
    private readonly SemaphoreSlim waking = new(0);
    private IPartedWork? build;
    private int buildClaim;
    private ExceptionDispatchInfo? buildFailure;
    private IPartedWork? work;
    private long claim;
    private int unfinished;
    private ExceptionDispatchInfo? partFailure;
    private volatile bool isWaiting;

    // Set once a part overran its deadline: its thread may still be in it, so from then on the parts run on the caller.
    private volatile bool isPartedInOrder;
    private volatile bool isStopping;

    /// <param name="deadlineSeconds">How long the build may take; a run of its parts may take half of it.</param>
    public SpareCores(int partThreadCount, double deadlineSeconds = 10)
    {
        (buildDeadline, partDeadline) = (TimeSpan.FromSeconds(deadlineSeconds), TimeSpan.FromSeconds(deadlineSeconds / 2));
        builder = new Thread(ServeBuilds) { IsBackground = true, Name = "Scene" };
        (partThreads, partSignals) = (new Thread[partThreadCount], new SemaphoreSlim[partThreadCount]);
        for (var i = 0; i < partThreadCount; i++)
        {
            var signal = partSignals[i] = new SemaphoreSlim(0);
            partThreads[i] = new Thread(() => ServeParts(signal)) { IsBackground = true, Name = $"Scene part {i + 1}" };
            partThreads[i].Start();
        }

        builder.Start();
    }

    /// <summary>
    /// As many part threads as leave a core for the game's own and one for the driver, but at least one and at most the given number.
    /// </summary>
    public static int Beside(int most) => Math.Clamp(Environment.ProcessorCount - 2, 1, most);

    public int Width => partThreads.Length + 1;

    /// <summary>False only while a build that overran its deadline is still running: nothing it reads or writes may be touched.</summary>
    public bool IsFree => built.IsSet;

    /// <summary>Hands the build to its thread and returns at once. <see cref="IsFree"/> must be true.</summary>
    public void Start(IPartedWork build)
    {
        if (!built.IsSet)
            throw new InvalidOperationException("The build before has not ended.");
        (this.build, buildFailure) = (build, null);
        built.Reset();
        Volatile.Write(ref buildClaim, BuildWaiting);
        buildSignal.Release();
    }

    /// <summary>Returns once the build has ended, and throws what it threw.</summary>
    /// <exception cref="TimeoutException">It has not ended by the deadline, and goes on on its thread.</exception>
    public void Finish()
    {
        TryBuild();
        if (!built.IsSet)
            Help();
        var failed = buildFailure;
        (buildFailure, build) = (null, null);
        failed?.Throw();
    }

    /// <summary>Runs the parts on the part threads and on the calling thread, and returns once all have run.</summary>
    /// <remarks>At most 65,535 parts.</remarks>
    public void Run(IPartedWork work, int parts)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(parts, (int)PartMask);
        if (isPartedInOrder)
        {
            WorkersInOrder.Instance.Run(work, parts);
            return;
        }

        if (parts <= 0)
            return;
        if (Interlocked.CompareExchange(ref this.work, work, null) is not null)
            throw new InvalidOperationException("The work before is not finished.");
        (unfinished, partFailure) = (parts, null);
        partsDone.Reset();

        // The exchange publishes the work before any thread may take a part of it, and comes before the game's thread is looked at,
        // which looks at the word after it says that it waits: one of the two sees the other.
        var run = (claim >> RunShift) + 1;
        Interlocked.Exchange(ref claim, (run << RunShift) | ((long)parts << PartsShift));
        for (var i = 0; i < Math.Min(partThreads.Length, parts - 1); i++)
            partSignals[i].Release();
        if (isWaiting)
            waking.Release();

        TakeParts();
        if (!partsDone.Wait(partDeadline))
        {
            isPartedInOrder = true;
            throw new TimeoutException(
                $"A part of the scene's build has not ended within {partDeadline.TotalSeconds} s; parts now run in order");
        }

        var failed = partFailure;
        partFailure = null;
        Volatile.Write(ref this.work, null);
        failed?.Throw();
    }

    public void Dispose()
    {
        isStopping = true;
        buildSignal.Release();
        foreach (var signal in partSignals)
            signal.Release();

        // A thread still in an overrun part keeps what it waits on.
        var isJoined = builder.Join(buildDeadline);
        foreach (var thread in partThreads)
            isJoined &= thread.Join(partDeadline);
        if (!isJoined)
            return;
        foreach (var signal in partSignals)
            signal.Dispose();
        buildSignal.Dispose();
        built.Dispose();
        partsDone.Dispose();
        waking.Dispose();
    }

    private static int Next(long word) => (int)(word & PartMask);

    private static int Parts(long word) => (int)((word >> PartsShift) & PartMask);

    /// <summary>Runs the build unless another thread has taken it, or there is none to take.</summary>
    private void TryBuild()
    {
        if (Interlocked.CompareExchange(ref buildClaim, BuildTaken, BuildWaiting) != BuildWaiting)
            return;
        try
        {
            // Written before the claim that hands it out.
            (build ?? throw new InvalidOperationException("No build was handed out.")).RunPart(0);
        }
        catch (Exception exception)
        {
            buildFailure = ExceptionDispatchInfo.Capture(exception);
        }

        built.Set();
        // The game's thread looks at the signal after it says it waits; this looks at whether it waits after the signal.
        Interlocked.MemoryBarrier();
        if (isWaiting)
            waking.Release();
    }

    /// <summary>Takes parts of the build's work, as they come, until the build is done.</summary>
    private void Help()
    {
        isWaiting = true;
        Interlocked.MemoryBarrier();
        var deadline = Environment.TickCount64 + (long)buildDeadline.TotalMilliseconds;
        try
        {
            while (!built.IsSet)
            {
                TakeParts();
                var left = deadline - Environment.TickCount64;
                if (!built.IsSet && (left <= 0 || !waking.Wait(TimeSpan.FromMilliseconds(left))) && !built.IsSet)
                    throw new TimeoutException($"The scene's build has not ended within {buildDeadline.TotalSeconds} s");
            }
        }
        finally
        {
            isWaiting = false;
            // A signal that came after it was last waited for would only make the next wait look once more for parts.
            while (waking.Wait(0))
            {
            }
        }
    }

    /// <summary>
    /// Runs parts until none is left to take. A part is taken only while the word still holds the run it was read with, so a thread woken
    /// late, after its run was over, takes nothing of it, nor a part of the next run with the work of this one: the next run is handed only
    /// once every part of this one was taken.
    /// </summary>
    private void TakeParts()
    {
        while (true)
        {
            var seen = Volatile.Read(ref claim);
            if (Next(seen) >= Parts(seen))
                return;
            // The work of a part yet to take is there: it is written before the word that hands it out.
            if (Volatile.Read(ref work) is not { } taken || Interlocked.CompareExchange(ref claim, seen + 1, seen) != seen)
                continue;
            RunPart(taken, Next(seen));
        }
    }

    private void RunPart(IPartedWork taken, int part)
    {
        try
        {
            taken.RunPart(part);
        }
        catch (Exception exception)
        {
            Interlocked.CompareExchange(ref partFailure, ExceptionDispatchInfo.Capture(exception), null);
        }

        if (Interlocked.Decrement(ref unfinished) == 0)
            partsDone.Set();
    }

    private void ServeBuilds()
    {
        while (true)
        {
            buildSignal.Wait();
            if (isStopping)
                return;
            TryBuild();
        }
    }

    private void ServeParts(SemaphoreSlim signal)
    {
        while (true)
        {
            signal.Wait();
            if (isStopping)
                return;
            TakeParts();
        }
    }
}
