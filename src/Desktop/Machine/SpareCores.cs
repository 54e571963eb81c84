using System.Runtime.ExceptionServices;

namespace Desktop.Machine;

/// <summary>
/// Long-lived threads that run the parts of a piece of work. <see cref="Run"/> takes parts on the calling thread too; <see cref="Start"/>
/// leaves them all to the threads, so that the caller may do something else until <see cref="Finish"/>. Nothing is made for a run: each
/// thread waits on a signal of its own, and the parts are handed out by a counter.
/// </summary>
internal sealed class SpareCores : IWorkers, IDisposable
{
    private readonly Thread[] threads;
    private readonly SemaphoreSlim[] signals;
    private readonly ManualResetEventSlim done = new(true);
    private IPartedWork? work;
    private int parts;
    private int next;
    private int running;
    private ExceptionDispatchInfo? failure;
    private volatile bool isStopping;

    public SpareCores(int threadCount, string name)
    {
        (threads, signals) = (new Thread[threadCount], new SemaphoreSlim[threadCount]);
        for (var i = 0; i < threadCount; i++)
        {
            signals[i] = new SemaphoreSlim(0);
            var index = i;
            threads[i] = new Thread(() => Serve(index)) { IsBackground = true, Name = $"{name} {i + 1}" };
            threads[i].Start();
        }
    }

    /// <summary>As many threads as leave a core for the game's own and one for the driver, but at least one and at most the given number.</summary>
    public static int Beside(int most) => Math.Clamp(Environment.ProcessorCount - 2, 1, most);

    public int Width => threads.Length + 1;

    public void Run(IPartedWork work, int parts)
    {
        Hand(work, parts, Math.Min(threads.Length, parts - 1));
        TakeParts();
        Finish();
    }

    /// <summary>Starts the parts on the threads alone and returns at once.</summary>
    public void Start(IPartedWork work, int parts)
    {
        if (threads.Length == 0 && parts > 0)
            throw new InvalidOperationException("There is no thread to start the work on.");
        Hand(work, parts, Math.Min(threads.Length, parts));
    }

    /// <summary>Waits until every part has run, then throws the first exception of a part.</summary>
    public void Finish()
    {
        done.Wait();
        var failed = failure;
        (work, failure) = (null, null);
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
    }

    private void Hand(IPartedWork work, int parts, int woken)
    {
        if (this.work is not null)
            throw new InvalidOperationException("The work before is not finished.");
        (this.work, this.parts, next, failure, running) = (work, parts, 0, null, woken);
        if (woken == 0)
            return;
        done.Reset();
        for (var i = 0; i < woken; i++)
            signals[i].Release();
    }

    private void TakeParts()
    {
        var (work, parts) = (this.work!, this.parts);
        for (int part; (part = Interlocked.Increment(ref next) - 1) < parts;)
        {
            try
            {
                work.RunPart(part);
            }
            catch (Exception exception)
            {
                Interlocked.CompareExchange(ref failure, ExceptionDispatchInfo.Capture(exception), null);
            }
        }
    }

    private void Serve(int index)
    {
        while (true)
        {
            signals[index].Wait();
            if (isStopping)
                return;
            TakeParts();
            if (Interlocked.Decrement(ref running) == 0)
                done.Set();
        }
    }
}
