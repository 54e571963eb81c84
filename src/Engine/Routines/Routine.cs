using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Engine;

/// <summary>
/// An asynchronous routine of the frame loop. It runs synchronously up to its first wait, and whoever awaits it resumes
/// synchronously when it ends, so no routine ever leaves the main thread.
/// </summary>
[AsyncMethodBuilder(typeof(RoutineBuilder))]
public class Routine
{
    // The first two continuations apart, since a routine mostly has a clean-up at its end and one awaiter: combining them would
    // cost a delegate at every walk and use. Later ones join the second, in their order.
    private Action? continuation;
    private Action? laterContinuations;
    private Exception? failure;
    private bool isForgotten;

    internal Routine()
    {
    }

    public static Routine Completed { get; } = new() { IsCompleted = true };

    /// <summary>Ended in any way: normally, by an exception or by cancellation.</summary>
    public bool IsCompleted { get; private set; }

    public bool IsCancelled => failure is OperationCanceledException;

    /// <summary>What the routine ended with, a cancellation included; none while it runs or when it ended normally.</summary>
    internal Exception? Failure => failure;

    /// <summary>
    /// Holds the state of the async method while it waits, with the continuation that resumes it; taken at its first wait and given
    /// back to its pool as the routine ends.
    /// </summary>
    internal IRoutineBox? Box { get; set; }

    public static Routine<T> FromResult<T>(T result)
    {
        var routine = new Routine<T>();
        routine.Complete(result);
        return routine;
    }

    /// <summary>Already ended with the failure, or cancelled if that is what it is.</summary>
    public static Routine FromException(Exception exception)
    {
        var routine = new Routine();
        routine.End(exception);
        return routine;
    }

    public Awaiter GetAwaiter() => new(this);

    /// <summary>Lets the routine run on by itself. What it throws is logged, except cancellation.</summary>
    public void Forget()
    {
        if (IsCompleted)
            LogFailure();
        else
            isForgotten = true;
    }

    /// <summary>
    /// Runs the action when the routine ends in any way, at once if it has. Given before anyone awaits the routine, it runs before
    /// they resume: so a wrapper may hand the routine itself on and need not await it, which would throw a cancellation once more.
    /// </summary>
    public Routine AtEnd(Action action)
    {
        if (IsCompleted)
            action();
        else
            Continue(action);
        return this;
    }

    /// <summary>
    /// Waits for the end without a throw for a cancellation; the result tells whether the routine was cancelled. Any other failure
    /// is thrown as usual. For a routine that ends quietly when cancelled, since a throw costs far more than the wait.
    /// </summary>
    public QuietAwaiter Quietly() => new(this);

    /// <summary>Waits for the end; true when that was a cancellation.</summary>
    public async Routine<bool> SuppressCancellation() => await Quietly();

    internal void End(Exception? exception)
    {
        if (IsCompleted)
            return;
        var (first, later, box) = (continuation, laterContinuations, Box);
        (IsCompleted, failure, continuation, laterContinuations, Box) = (true, exception, null, null, null);
        box?.Return();
        if (isForgotten)
            LogFailure();
        first?.Invoke();
        later?.Invoke();
    }

    private void Continue(Action action)
    {
        if (continuation is null)
            continuation = action;
        else
            laterContinuations += action;
    }

    private protected void ThrowIfFailed()
    {
        if (!IsCompleted)
            throw new InvalidOperationException("The routine has not ended yet.");
        if (failure is not null)
            ExceptionDispatchInfo.Throw(failure);
    }

    private void LogFailure()
    {
        if (failure is not (null or OperationCanceledException))
            Log.Exception(failure);
    }

    public readonly struct Awaiter(Routine routine) : INotifyCompletion
    {
        public bool IsCompleted => routine.IsCompleted;

        public void OnCompleted(Action continuation) => routine.Continue(continuation);

        public void GetResult() => routine.ThrowIfFailed();
    }

    public readonly struct QuietAwaiter(Routine routine) : INotifyCompletion
    {
        public bool IsCompleted => routine.IsCompleted;

        public QuietAwaiter GetAwaiter() => this;

        public void OnCompleted(Action continuation) => routine.Continue(continuation);

        /// <summary>True when the routine was cancelled.</summary>
        public bool GetResult()
        {
            if (!routine.IsCancelled)
                routine.ThrowIfFailed();
            return routine.IsCancelled;
        }
    }
}

/// <summary>A <see cref="Routine"/> with a result.</summary>
[AsyncMethodBuilder(typeof(RoutineBuilder<>))]
public sealed class Routine<T> : Routine
{
    private T result = default!;

    internal Routine()
    {
    }

    /// <summary>The result of a routine that has ended; throws what the routine threw.</summary>
    public T Result
    {
        get
        {
            ThrowIfFailed();
            return result;
        }
    }

    public new ResultAwaiter GetAwaiter() => new(this);

    internal void Complete(T value)
    {
        if (IsCompleted)
            return;
        result = value;
        End(null);
    }

    public readonly struct ResultAwaiter(Routine<T> routine) : INotifyCompletion
    {
        public bool IsCompleted => routine.IsCompleted;

        public void OnCompleted(Action continuation) => new Awaiter(routine).OnCompleted(continuation);

        public T GetResult() => routine.Result;
    }
}

/// <summary>A routine that is ended by hand, typically from a callback. The first outcome counts.</summary>
public sealed class RoutineSource<T>
{
    private readonly CancellationTokenRegistration registration;

    public RoutineSource(CancellationToken token = default) => registration = token.Register(
        static (routine, token) => ((Routine<T>)routine!).End(new OperationCanceledException(token)), Routine);

    public Routine<T> Routine { get; } = new();

    public void Complete(T result)
    {
        registration.Unregister();
        Routine.Complete(result);
    }

    public void Fail(Exception exception)
    {
        registration.Unregister();
        Routine.End(exception);
    }
}
