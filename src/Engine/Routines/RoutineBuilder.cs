using System.ComponentModel;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>What the compiler calls to run an async method that returns a <see cref="Routine"/>.</summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public readonly struct RoutineBuilder(Routine routine)
{
    public Routine Task => routine;

    public static RoutineBuilder Create() => new(new Routine());

    public void Start<TMachine>(ref TMachine machine) where TMachine : IAsyncStateMachine => machine.MoveNext();

    public void SetStateMachine(IAsyncStateMachine machine) { }

    public void SetResult() => Task.End(null);

    public void SetException(Exception exception) => Task.End(exception);

    public void AwaitOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : INotifyCompletion where TMachine : IAsyncStateMachine =>
        awaiter.OnCompleted(Task.MoveNext ??= ((IAsyncStateMachine)machine).MoveNext);

    public void AwaitUnsafeOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : ICriticalNotifyCompletion where TMachine : IAsyncStateMachine => AwaitOnCompleted(ref awaiter, ref machine);
}

/// <summary>What the compiler calls to run an async method that returns a <see cref="Routine{T}"/>.</summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public readonly struct RoutineBuilder<T>(Routine<T> routine)
{
    public Routine<T> Task => routine;

    public static RoutineBuilder<T> Create() => new(new Routine<T>());

    public void Start<TMachine>(ref TMachine machine) where TMachine : IAsyncStateMachine => machine.MoveNext();

    public void SetStateMachine(IAsyncStateMachine machine) { }

    public void SetResult(T result) => Task.Complete(result);

    public void SetException(Exception exception) => Task.End(exception);

    public void AwaitOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : INotifyCompletion where TMachine : IAsyncStateMachine =>
        awaiter.OnCompleted(Task.MoveNext ??= ((IAsyncStateMachine)machine).MoveNext);

    public void AwaitUnsafeOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : ICriticalNotifyCompletion where TMachine : IAsyncStateMachine => AwaitOnCompleted(ref awaiter, ref machine);
}
