namespace Orvelle.Helpers.Reactive;

/// <summary>An observable value that can be written without knowing its type, as loading a save does.</summary>
public interface IReadWriteReactive : IReadOnlyReactive
{
    new object? Value { get; set; }
}

/// <summary>An observable value that anyone may write.</summary>
public interface IReadWriteReactive<T> : IReadWriteReactive, IReadOnlyReactive<T>
{
    new T Value { get; set; }
}
