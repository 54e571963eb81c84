/*
 * Holds one value that answers for all indexes, so the methods ignore positions and only Shift,
 * Scale or the Value setter change what is read. ListedSequence sets Value to clamp an end.
 */
namespace Core.Arithmetics;

/// <summary>The same value at every index.</summary>
public class SingleValueSequence<T>(T value) : ISequence<T> where T : struct, INumber<T>
{
    public T Value { get; set; } = value;

    public T this[int index] => Value;

    /// <summary>
    /// No index can be told from another here, so 0 stands for them all.
    /// </summary>
    public int GetIndex(T value) => 0;

    public T Sum(int count) => Value * T.CreateChecked(count);

    /// <summary>
    /// Only the count matters: value 5 over 3 elements gives 15 from any start.
    /// </summary>
    public T Sum(int startIndex, int count) => Sum(count);

    public ISequence<T> Shift(T delta)
    {
        Value += delta;
        return this;
    }

    public ISequence<T> ShiftIndex(int delta) => this;

    public ISequence<T> Scale(T ratio)
    {
        Value *= ratio;
        return this;
    }

    public ISequence<T> Clone() => (ISequence<T>)MemberwiseClone();
}

public sealed class SingleInts(int value) : SingleValueSequence<int>(value), IInts;

public sealed class SingleFloats(float value) : SingleValueSequence<float>(value), IFloats;

public sealed class SingleDoubles(double value) : SingleValueSequence<double>(value), IDoubles;
