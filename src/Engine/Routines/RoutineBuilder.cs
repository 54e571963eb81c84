using System.ComponentModel;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// What the compiler calls to run an async method that returns a <see cref="Routine"/>. A method that ends before its first wait
/// returns the one completed routine; one that waits is given a routine of its own, and its state is kept in a pooled box.
/// </summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public struct RoutineBuilder
{
    private Routine? routine;

    public Routine Task => routine ??= new Routine();

    public static RoutineBuilder Create() => default;

    public readonly void Start<TMachine>(ref TMachine machine) where TMachine : IAsyncStateMachine => machine.MoveNext();

    public readonly void SetStateMachine(IAsyncStateMachine machine) { }

    public void SetResult()
    {
        if (routine is null)
            routine = Routine.Completed;
        else
            routine.End(null);
    }

    public void SetException(Exception exception) => Task.End(exception);

    public void AwaitOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : INotifyCompletion where TMachine : IAsyncStateMachine =>
        awaiter.OnCompleted(RoutineBox<TMachine>.Continuation(Task, ref machine));

    public void AwaitUnsafeOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : ICriticalNotifyCompletion where TMachine : IAsyncStateMachine => AwaitOnCompleted(ref awaiter, ref machine);
}

/// <summary>
/// What the compiler calls to run an async method that returns a <see cref="Routine{T}"/>; see <see cref="RoutineBuilder"/>.
/// </summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public struct RoutineBuilder<T>
{
    private Routine<T>? routine;

    public Routine<T> Task => routine ??= new Routine<T>();

    public static RoutineBuilder<T> Create() => default;

    public readonly void Start<TMachine>(ref TMachine machine) where TMachine : IAsyncStateMachine => machine.MoveNext();

    public readonly void SetStateMachine(IAsyncStateMachine machine) { }

    public void SetResult(T result) => Task.Complete(result);

    public void SetException(Exception exception) => Task.End(exception);

    public void AwaitOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : INotifyCompletion where TMachine : IAsyncStateMachine =>
        awaiter.OnCompleted(RoutineBox<TMachine>.Continuation(Task, ref machine));

    public void AwaitUnsafeOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : ICriticalNotifyCompletion where TMachine : IAsyncStateMachine => AwaitOnCompleted(ref awaiter, ref machine);
}
