using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>An allocation-free wait for one moment: a phase of the frame, a time, or an event's next raise.</summary>
public readonly struct Waiting : INotifyCompletion
{
    private readonly WaitQueue queue;
    private readonly CancellationToken token;
    private readonly double? due;

    internal Waiting(WaitQueue queue, CancellationToken token, double? due = null) =>
        (this.queue, this.token, this.due) = (queue, token, due);

    public bool IsCompleted => token.IsCancellationRequested;

    public static implicit operator Routine(Waiting waiting) => waiting.ToRoutine();

    public Waiting GetAwaiter() => this;

    public void OnCompleted(Action continuation) => queue.Enqueue(continuation, token, due);

    public void GetResult() => token.ThrowIfCancellationRequested();

    public async Routine ToRoutine() => await this;

    /// <summary>
    /// The same wait, whose result tells whether the token was cancelled instead of throwing: for a loop that ends quietly on
    /// cancellation, since a throw costs far more than the wait.
    /// </summary>
    public Quiet Quietly() => new(this);

    public readonly struct Quiet(Waiting waiting) : INotifyCompletion
    {
        public bool IsCompleted => waiting.IsCompleted;

        public Quiet GetAwaiter() => this;

        public void OnCompleted(Action continuation) => waiting.OnCompleted(continuation);

        /// <summary>True when the wait ended by cancellation.</summary>
        public bool GetResult() => waiting.token.IsCancellationRequested;
    }
}

/// <summary>
/// Suspended routines, resumed in the order in which they began to wait or, in a queue of sleepers, in which they are due. A cancelled
/// one resumes inside the cancellation.
/// </summary>
internal sealed class WaitQueue
{
    private Waiter? first;
    private Waiter? last;
    private Waiter? spare;

    /// <summary>Separates those who wait already from those who come later.</summary>
    public long Mark { get; private set; }

    /// <param name="due">The time on the queue's clock at which a sleeper wakes.</param>
    public void Enqueue(Action continuation, CancellationToken token, double? due)
    {
        var waiter = spare ?? new Waiter(this);
        spare = waiter.Next;
        (waiter.Continuation, waiter.Number, waiter.Previous, waiter.Next) = (continuation, due ?? ++Mark, last, null);
        while (waiter.Previous?.Number > waiter.Number)
            (waiter.Previous, waiter.Next) = (waiter.Previous.Previous, waiter.Previous);
        (waiter.Previous is null ? ref first : ref waiter.Previous.Next) = waiter;
        (waiter.Next is null ? ref last : ref waiter.Next.Previous) = waiter;
        waiter.Registration = token.UnsafeRegister(static state => (state as Waiter)?.Resume(), waiter);
    }

    public void ResumeUpTo(double mark)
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
        public double Number;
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
