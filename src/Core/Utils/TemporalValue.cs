using Orvelle.Helpers.Reactive;

namespace Core.Utils;

/// <summary>Changes a value until it is disposed.</summary>
public sealed class TemporalValue<T> : IDisposable
{
    private readonly T initialValue;
    private readonly Action<T> valueSetter;

    public TemporalValue(T initialValue, Action<T> valueSetter, T temporalValue)
    {
        this.initialValue = initialValue;
        this.valueSetter = valueSetter;
        valueSetter(temporalValue);
    }

    public TemporalValue(IReadWriteReactive<T> reactive, T temporalValue)
        : this(reactive.Value, value => reactive.Value = value, temporalValue)
    {
    }

    public void Dispose() => valueSetter(initialValue);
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
