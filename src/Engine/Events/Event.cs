/*
 * Gives EventBase, which stores listeners as plain delegates, a typed front for zero to four
 * arguments. Raise packs its values into a private struct and hands it to Dispatch, which calls
 * parameterless listeners itself and gives the others to PassTo, where they are cast back to their
 * own type. Dispatch then resumes the waiting routines, so they run before Raise returns.
 */
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>An event without arguments.</summary>
public class Event : EventBase
{
    public void AddListener(Action listener) => Attach(listener);

    public void RemoveListener(Action listener) => Detach(listener);

    public void Raise() => Dispatch(default(Arguments));

    /// <summary>Waits for the next raise and resumes inside it.</summary>
    public Waiting Next(CancellationToken token = default) => NextRaise(token);

    private readonly struct Arguments : IArguments
    {
        public void PassTo(Delegate listener) => ((Action)listener)();
    }
}

/// <summary>An event with one argument.</summary>
public class Event<T> : EventBase
{
    /// <summary>
    /// The value of the innermost raise under way, kept because a resumed routine gets no arguments
    /// and must fetch it from here.
    /// </summary>
    private T raised = default!;

    public void AddListener(Action<T> listener) => Attach(listener);

    public void RemoveListener(Action<T> listener) => Detach(listener);

    public void Raise(T value)
    {
        // A listener may raise this event again: if Raise(1) leads to Raise(2), the field holds 2
        // during the inner call and 1 again after it. The finally block restores it even when a
        // listener throws, and the outermost raise puts back the default, so no value is held on
        // to.
        var outer = raised;
        raised = value;
        try
        {
            Dispatch(new Arguments(value));
        }
        finally
        {
            raised = outer;
        }
    }

    /// <summary>Waits for the next raise and resumes inside it. Awaited in a loop, this is an unbuffered stream of the values.</summary>
    public NextValue Next(CancellationToken token = default) => new(this, NextRaise(token));

    /// <summary>A wait that answers with the raised value.</summary>
    public readonly struct NextValue(Event<T> source, Waiting waiting) : INotifyCompletion
    {
        public bool IsCompleted => waiting.IsCompleted;

        public NextValue GetAwaiter() => this;

        public void OnCompleted(Action continuation) => waiting.OnCompleted(continuation);

        public T GetResult()
        {
            waiting.GetResult();
            // Must be read while the raise still runs, since Raise resets the field on its way
            // out.
            return source.raised;
        }

        /// <summary>
        /// Awaits inside a routine, which takes the value during the raise and can hand it on
        /// later.
        /// </summary>
        public async Routine<T> ToRoutine() => await this;
    }

    private readonly struct Arguments(T value) : IArguments
    {
        public void PassTo(Delegate listener) => ((Action<T>)listener)(value);
    }
}

/// <summary>An event with two arguments.</summary>
public class Event<T0, T1> : EventBase
{
    public void AddListener(Action<T0, T1> listener) => Attach(listener);

    public void RemoveListener(Action<T0, T1> listener) => Detach(listener);

    /// <summary>
    /// The values go to the listeners alone; a routine waiting through NextRaise learns that the
    /// event was raised, but not with what.
    /// </summary>
    public void Raise(T0 first, T1 second) => Dispatch(new Arguments(first, second));

    private readonly struct Arguments(T0 first, T1 second) : IArguments
    {
        public void PassTo(Delegate listener) => ((Action<T0, T1>)listener)(first, second);
    }
}

/// <summary>An event with three arguments.</summary>
public class Event<T0, T1, T2> : EventBase
{
    public void AddListener(Action<T0, T1, T2> listener) => Attach(listener);

    public void RemoveListener(Action<T0, T1, T2> listener) => Detach(listener);

    public void Raise(T0 first, T1 second, T2 third) => Dispatch(new Arguments(first, second, third));

    private readonly struct Arguments(T0 first, T1 second, T2 third) : IArguments
    {
        public void PassTo(Delegate listener) => ((Action<T0, T1, T2>)listener)(first, second, third);
    }
}

/// <summary>An event with four arguments.</summary>
public class Event<T0, T1, T2, T3> : EventBase
{
    public void AddListener(Action<T0, T1, T2, T3> listener) => Attach(listener);

    public void RemoveListener(Action<T0, T1, T2, T3> listener) => Detach(listener);

    public void Raise(T0 first, T1 second, T2 third, T3 fourth) => Dispatch(new Arguments(first, second, third, fourth));

    private readonly struct Arguments(T0 first, T1 second, T2 third, T3 fourth) : IArguments
    {
        /// <summary>
        /// The cast relies on AddListener's signature; an Action from AddBaseListener never gets
        /// here, as Dispatch calls it directly.
        /// </summary>
        public void PassTo(Delegate listener) => ((Action<T0, T1, T2, T3>)listener)(first, second, third, fourth);
    }
}
