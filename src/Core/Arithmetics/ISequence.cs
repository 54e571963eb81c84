namespace Core.Arithmetics;

/// <summary>Numbers indexed by all the integers. Shifting and scaling change the sequence in place.</summary>
public interface ISequence<T> : ICloneable
{
    T this[int index] { get; }

    int GetIndex(T value);

    T Sum(int count);

    T Sum(int startIndex, int count);

    ISequence<T> Shift(T delta);

    /// <summary>Moves the values along: the new value at i is the old one at i - <paramref name="delta"/>.</summary>
    ISequence<T> ShiftIndex(int delta);

    ISequence<T> Scale(T ratio);

    new ISequence<T> Clone();

    object ICloneable.Clone() => Clone();
}

public interface IInts : ISequence<int>;

public interface IFloats : ISequence<float>;

public interface IDoubles : ISequence<double>;
