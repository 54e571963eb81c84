using System.Runtime.ExceptionServices;

namespace Desktop.Machine;

/// <summary>
/// Long-lived threads that run the parts of a piece of work. <see cref="Run"/> takes parts on the calling thread too; <see cref="Start"/>
/// leaves them to the threads, so that the caller may do something else until <see cref="Finish"/>, which takes whatever part no thread
/// has taken yet: on a busy machine a thread may wake late, and the caller need not wait for it. A caller that then waits for parts still
/// running may lend itself meanwhile to other threads' work, whose parts it takes as one of their threads would. Nothing is made for a
/// run: each thread waits on a signal of its own, and a part is taken by one exchange on a word that holds the run and the next part.
/// </summary>
internal sealed class SpareCores : IWorkers, IDisposable
{
    // How the word that parts are taken from is laid out: the run's number above, then how many parts it has, then the next to take.
    private const int RunShift = 32;
    private const int PartsShift = 16;
    private const long PartMask = 0xFFFF;

    private readonly Thread[] threads;
    private readonly SemaphoreSlim[] signals;
    private readonly ManualResetEventSlim done = new(true);

    // Wakes a caller lent to other work while it waits: when that work has parts to take, or when this work is done.
    private readonly SemaphoreSlim waking = new(0);
    private IPartedWork? work;
    private long claim;
    private int unfinished;
    private ExceptionDispatchInfo? failure;

    // A thread that waits for other work and takes parts of this one meanwhile.
    private SemaphoreSlim? guest;

    // The caller, while it waits for this work and helps with other work.
    private SemaphoreSlim? waiter;
    private volatile bool isStopping;

    public SpareCores(int threadCount, string name)
    {
        (threads, signals) = (new Thread[threadCount], new SemaphoreSlim[threadCount]);
        for (var i = 0; i < threadCount; i++)
        {
            signals[i] = new SemaphoreSlim(0);
            var signal = signals[i];
            threads[i] = new Thread(() => Serve(signal)) { IsBackground = true, Name = $"{name} {i + 1}" };
            threads[i].Start();
        }
    }

    /// <summary>As many threads as leave a core for the game's own and one for the driver, but at least one and at most the given number.</summary>
    public static int Beside(int most) => Math.Clamp(Environment.ProcessorCount - 2, 1, most);

    public int Width => threads.Length + 1;

    /// <remarks>At most 65,535 parts.</remarks>
    public void Run(IPartedWork work, int parts)
    {
        Hand(work, parts, Math.Min(threads.Length, parts - 1));
        Finish();
    }

    /// <summary>Starts the parts on the threads and returns at once.</summary>
    public void Start(IPartedWork work, int parts) => Hand(work, parts, Math.Min(threads.Length, parts));

    /// <summary>Runs the parts that no thread has taken yet, waits for the rest, then throws the first exception of a part.</summary>
    /// <param name="helping">
    /// Other threads' work, of which this thread takes the parts that no thread has started while it waits: the parts of this work may
    /// run that work. An exception of such a part goes to that work's caller, as any of its parts' would.
    /// </param>
    public void Finish(SpareCores? helping = null)
    {
        TakeParts();
        if (helping is not null && !done.IsSet)
            Help(helping);
        done.Wait();
        var failed = failure;
        failure = null;
        Volatile.Write(ref work, null);
        failed?.Throw();
    }

    public void Dispose()
    {
        isStopping = true;
        foreach (var signal in signals)
            signal.Release();
        foreach (var thread in threads)
            thread.Join();
        foreach (var signal in signals)
            signal.Dispose();
        done.Dispose();
        waking.Dispose();
    }

    private static int Next(long word) => (int)(word & PartMask);

    private static int Parts(long word) => (int)((word >> PartsShift) & PartMask);

    private void Hand(IPartedWork work, int parts, int woken)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(parts, (int)PartMask);
        if (Interlocked.CompareExchange(ref this.work, work, null) is not null)
            throw new InvalidOperationException("The work before is not finished.");
        (unfinished, failure) = (parts, null);
        if (parts > 0)
            done.Reset();

        // The exchange publishes the work before any thread may take a part of it, and comes before the guest is looked at, which looks
        // at the word after it came: one of the two sees the other.
        var run = (claim >> RunShift) + 1;
        Interlocked.Exchange(ref claim, (run << RunShift) | ((long)parts << PartsShift));
        for (var i = 0; i < woken; i++)
            signals[i].Release();
        if (parts > 0)
            Volatile.Read(ref guest)?.Release();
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
            Interlocked.CompareExchange(ref failure, ExceptionDispatchInfo.Capture(exception), null);
        }

        if (Interlocked.Decrement(ref unfinished) != 0)
            return;
        done.Set();
        // The caller looks at the signal after it says it waits; this looks at who waits after the signal: one sees the other.
        Interlocked.MemoryBarrier();
        Volatile.Read(ref waiter)?.Release();
    }

    /// <summary>Takes parts of the other work, as they come, until this work is done.</summary>
    private void Help(SpareCores helped)
    {
        Interlocked.Exchange(ref waiter, waking);
        Interlocked.Exchange(ref helped.guest, waking);
        while (!done.IsSet)
        {
            helped.TakeParts();
            if (!done.IsSet)
                waking.Wait();
        }

        Volatile.Write(ref helped.guest, null);
        Volatile.Write(ref waiter, null);
        // A signal that came after it was last waited for would only make the next help look once more for parts.
        while (waking.Wait(0))
        {
        }
    }

    private void Serve(SemaphoreSlim signal)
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
