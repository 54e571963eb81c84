using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Gives a box back to its pool once the routine whose state it held has ended.</summary>
internal interface IRoutineBox
{
    /// <summary>Continues the async method whose state the box holds.</summary>
    Action Resume { get; }

    void Return();
}

/// <summary>
/// Holds the state of a suspended async method, with the one continuation that resumes it. A routine takes a box at its first wait
/// and gives it back when it ends, so the thousands of walks and state entries of a lodge's day reuse a few boxes of each method.
/// A box is given back only when its routine has ended: by then nothing holds its continuation, since each wait hands it on once
/// and drops it when it resumes.
/// </summary>
internal sealed class RoutineBox<TMachine> : IRoutineBox where TMachine : IAsyncStateMachine
{
    /// <summary>Enough for a full lodge's walks at once; beyond it, a box is left to the collector.</summary>
    private const int MostSpares = 256;

    private TMachine machine = default!;

    private RoutineBox() => Resume = MoveNext;

    public Action Resume { get; }

    /// <summary>The continuation of the routine's method, which is boxed at its first wait and kept in its box from then on.</summary>
    public static Action Continuation(Routine routine, ref TMachine machine)
    {
        if (routine.Box is { } known)
            return known.Resume;
        var box = Spares<RoutineBox<TMachine>>.InWorld?.Take() ?? new RoutineBox<TMachine>();
        box.machine = machine;
        routine.Box = box;
        return box.Resume;
    }

    /// <summary>Called as the routine ends, from within the last step of its method, which touches its state no more.</summary>
    public void Return()
    {
        machine = default!;
        Spares<RoutineBox<TMachine>>.InWorld?.Keep(this, MostSpares);
    }

    private void MoveNext() => machine.MoveNext();
}
