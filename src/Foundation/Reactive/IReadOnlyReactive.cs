namespace Orvelle.Helpers.Reactive;

/// <summary>An observable value of any type.</summary>
public interface IReadOnlyReactive : IReactive
{
    object? Value { get; }
}

/// <summary>An observable value. An implementer supplies the two typed members; the untyped ones follow.</summary>
public interface IReadOnlyReactive<T> : IReadOnlyReactive, IReactive<T>, IObservableValue<T>
{
    new T Value { get; }

    new Event<T> OnChanged { get; }

    object? IReadOnlyReactive.Value => Value;
}
