using Orvelle.Helpers.Reactive;

namespace Core.Utils;

/// <summary>
/// Changes a reactive value until it is disposed. A struct that keeps the reactive itself rather than a setter, so that a change
/// for the length of each use of a unit costs nothing; it may span waits, as a field of the routine's state.
/// </summary>
public readonly struct TemporalValue<T> : IDisposable
{
    private readonly IReadWriteReactive<T> reactive;
    private readonly T initialValue;

    public TemporalValue(IReadWriteReactive<T> reactive, T temporalValue)
    {
        (this.reactive, initialValue) = (reactive, reactive.Value);
        reactive.Value = temporalValue;
    }

    public void Dispose() => reactive.Value = initialValue;
}

/// <summary>Changes a plain variable for the length of a <c>using</c> block that does not await.</summary>
public static class TemporalValue
{
    public static Variable<T> Get<T>(ref T value, T temporalValue) => new(ref value, temporalValue);

    public readonly ref struct Variable<T>
    {
        private readonly ref T variable;
        private readonly T initialValue;

        internal Variable(ref T variable, T temporalValue)
        {
            this.variable = ref variable;
            (initialValue, variable) = (variable, temporalValue);
        }

        public void Dispose() => variable = initialValue;
    }
}
