using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>An allocation-free wait for one moment: a phase of the frame, or an event's next raise.</summary>
public readonly struct Waiting : INotifyCompletion
{
    private readonly WaitQueue queue;
    private readonly CancellationToken token;

    internal Waiting(WaitQueue queue, CancellationToken token) => (this.queue, this.token) = (queue, token);

    public bool IsCompleted => token.IsCancellationRequested;

    public static implicit operator Routine(Waiting waiting) => waiting.ToRoutine();

    public Waiting GetAwaiter() => this;

    public void OnCompleted(Action continuation) => queue.Enqueue(continuation, token);

    public void GetResult() => token.ThrowIfCancellationRequested();

    public async Routine ToRoutine() => await this;
}

/// <summary>Suspended routines, resumed in the order in which they began to wait. A cancelled one resumes inside the cancellation.</summary>
internal sealed class WaitQueue
{
    private Waiter? first;
    private Waiter? last;
    private Waiter? spare;

    /// <summary>Separates those who wait already from those who come later.</summary>
    public long Mark { get; private set; }

    public void Enqueue(Action continuation, CancellationToken token)
    {
        var waiter = spare ?? new Waiter(this);
        spare = waiter.Next;
        (waiter.Continuation, waiter.Number, waiter.Previous, waiter.Next) = (continuation, ++Mark, last, null);
        if (last is null)
            first = waiter;
        else
            last.Next = waiter;
        last = waiter;
        waiter.Registration = token.UnsafeRegister(static state => (state as Waiter)?.Resume(), waiter);
    }

    public void ResumeUpTo(long mark)
    {
        while (first is { } waiter && waiter.Number <= mark)
            waiter.Resume();
    }

    private void Recycle(Waiter waiter)
    {
        if (waiter.Previous is null)
            first = waiter.Next;
        else
            waiter.Previous.Next = waiter.Next;
        if (waiter.Next is null)
            last = waiter.Previous;
        else
            waiter.Next.Previous = waiter.Previous;
        (waiter.Continuation, waiter.Registration, waiter.Previous, waiter.Next) = (null, default, null, spare);
        spare = waiter;
    }

    private sealed class Waiter(WaitQueue queue)
    {
        public Action? Continuation;
        public CancellationTokenRegistration Registration;
        public long Number;
        public Waiter? Previous;
        public Waiter? Next;

        public void Resume()
        {
            var continuation = Continuation;
            Registration.Unregister();
            queue.Recycle(this);
            continuation?.Invoke();
        }
    }
}
