using System.Runtime.ExceptionServices;

namespace Desktop.Machine;

/// <summary>
/// Long-lived threads that run the parts of a piece of work. <see cref="Run"/> takes parts on the calling thread too; <see cref="Start"/>
/// leaves them to the threads, so that the caller may do something else until <see cref="Finish"/>, which takes whatever part no thread
/// has taken yet: on a busy machine a thread may wake late, and the caller need not wait for it. Nothing is made for a run: each
/// thread waits on a signal of its own, and the parts are handed out one at a time under a lock.
/// </summary>
internal sealed class SpareCores : IWorkers, IDisposable
{
    private readonly Thread[] threads;
    private readonly SemaphoreSlim[] signals;
    private readonly ManualResetEventSlim done = new(true);
    private readonly Lock handing = new();
    private IPartedWork? work;
    private int parts;
    private int next;
    private int unfinished;
    private ExceptionDispatchInfo? failure;
    private bool isStopping;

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

    public void Run(IPartedWork work, int parts)
    {
        Hand(work, parts, Math.Min(threads.Length, parts - 1));
        Finish();
    }

    /// <summary>Starts the parts on the threads and returns at once.</summary>
    public void Start(IPartedWork work, int parts) => Hand(work, parts, Math.Min(threads.Length, parts));

    /// <summary>Runs the parts that no thread has taken yet, waits for the rest, then throws the first exception of a part.</summary>
    public void Finish()
    {
        TakeParts();
        done.Wait();
        ExceptionDispatchInfo? failed;
        lock (handing)
            (failed, work, failure) = (failure, null, null);
        failed?.Throw();
    }

    public void Dispose()
    {
        lock (handing)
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
        lock (handing)
        {
            if (this.work is not null)
                throw new InvalidOperationException("The work before is not finished.");
            (this.work, this.parts, next, unfinished, failure) = (work, parts, 0, parts, null);
            if (parts > 0)
                done.Reset();
        }

        for (var i = 0; i < woken; i++)
            signals[i].Release();
    }

    /// <summary>Runs parts until none is left to take. A thread woken late, after its run was over, finds none.</summary>
    private void TakeParts()
    {
        while (true)
        {
            IPartedWork? taken;
            int part;
            lock (handing)
            {
                if (work is null || next >= parts)
                    return;
                (taken, part) = (work, next++);
            }

            try
            {
                taken.RunPart(part);
            }
            catch (Exception exception)
            {
                lock (handing)
                    failure ??= ExceptionDispatchInfo.Capture(exception);
            }

            lock (handing)
            {
                if (--unfinished == 0)
                    done.Set();
            }
        }
    }

    private void Serve(SemaphoreSlim signal)
    {
        while (true)
        {
            signal.Wait();
            lock (handing)
            {
                if (isStopping)
                    return;
            }

            TakeParts();
        }
    }
}
