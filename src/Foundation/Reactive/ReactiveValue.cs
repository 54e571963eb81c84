namespace Orvelle.Helpers.Reactive;

/// <summary>A value that raises its events when it is given a different one.</summary>
public class ReactiveValue<T> : IReadWriteReactive<T>
{
    private readonly Func<T, T>? setPreprocessor;
    private Event<T, T>? onChange;
    private T value = default!;

    public ReactiveValue()
    {
    }

    public ReactiveValue(T value) => this.value = value;

    /// <param name="setPreprocessor">Decides what is stored. The events still carry the value as it was given.</param>
    public ReactiveValue(Func<T, T> setPreprocessor) => this.setPreprocessor = setPreprocessor;

    /// <summary>Raised before the store, with the old and the new value.</summary>
    public Event<T, T> OnChange => onChange ??= new();

    public Event<T> OnChanged { get; } = new();

    public T Value
    {
        get => value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(this.value, value))
                return;

            onChange?.Raise(this.value, value);
            this.value = Preprocess(value);
            OnChanged.Raise(value);
        }
    }

    /// <summary>Decides what is stored of a value given; by default the preprocessor that it was made with does.</summary>
    protected virtual T Preprocess(T value) => setPreprocessor is null ? value : setPreprocessor(value);

    /// <summary>Writes silently, so that loading a save is not a change.</summary>
    object? IReadWriteReactive.Value
    {
        get => value;
        set => this.value = (T)value!;
    }

    public static implicit operator T(ReactiveValue<T> reactive) => reactive.value;

    public override string ToString() => value?.ToString() ?? "null";
}
