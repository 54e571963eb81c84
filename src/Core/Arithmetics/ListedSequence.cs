/*
 * Serves values from an array and hands positions outside it to one of two helper sequences, Head
 * below and Tail above. The helpers start at zero, so Refresh must run before reads beyond the
 * list mean anything; it fits them to the list as it stands then. They work in positions counted
 * from the list's first element, while callers use indexes, which are StartIndex higher. GetIndex
 * searches the array by halves, so it depends on the ascending order.
 */
namespace Core.Arithmetics;

/// <summary>How a listed sequence goes on beyond an end of its list.</summary>
public enum Extrapolation
{
    Clamp = 0,
    Linear = 3,
}

/// <summary>Values listed in ascending order and extrapolated beyond both ends, once <see cref="Refresh"/> has fitted the ends.</summary>
public abstract class ListedSequence<T>(IEnumerable<T> values, Extrapolation head, Extrapolation tail) : ISequence<T>
    where T : struct, INumber<T>
{
    private T[] list = [.. values];

    public int StartIndex { get; private set; }
    public IReadOnlyList<T> List => list;
    /// <summary>
    /// Head and Tail are separate objects even in the same mode, since each is fitted to its own
    /// end.
    /// </summary>
    public ISequence<T>? Head { get; } = Extrapolate(head);
    public ISequence<T>? Tail { get; } = Extrapolate(tail);

    public T this[int index]
    {
        get
        {
            var position = index - StartIndex;
            // An empty list reads as zero everywhere, without asking an end and so without logging
            // an error.
            if (list.Length == 0) return T.Zero;
            if (position >= 0 && position < list.Length) return list[position];
            return End(isHead: position < 0)?[position] ?? T.Zero;
        }
    }

    /// <summary>Fits both extrapolations to the list. The asset that holds the sequence calls this when it is loaded.</summary>
    public void Refresh()
    {
        Fit(End(isHead: true), edge: 0, segment: 0);
        // The tail line runs through the last two values: 10, 20, 40 continues with 60, while the
        // head line through 10 and 20 gives 0 at position -1.
        Fit(End(isHead: false), edge: list.Length - 1, segment: list.Length - 2);
    }

    public int GetIndex(T value)
    {
        if (list.Length < 2) return StartIndex;
        var found = Array.BinarySearch(list, value);
        if (found >= 0) return StartIndex + found;
        // A failed search returns the complement of the position of the first greater value, or of
        // the length if there is none. In 10, 20, 40 the value 25 gives above = 2, so the answer
        // is position 1, the last value not greater.
        var above = ~found;
        var isOutside = above == 0 || above == list.Length;
        return StartIndex + (isOutside ? End(isHead: above == 0)?.GetIndex(value) ?? 0 : above - 1);
    }

    public T Sum(int count) => Sum(0, count);

    public T Sum(int startIndex, int count)
    {
        var sum = T.Zero;
        // Reading through the indexer takes in extrapolated values. Counting starts at index 0,
        // not StartIndex: with 10, 20, 40 moved by 2 and a fitted clamped head, Sum(3) is 10 + 10
        // + 10.
        for (var i = 0; i < count; i++) sum += this[startIndex + i];
        return sum;
    }

    public ISequence<T> Shift(T delta)
    {
        foreach (ref var value in list.AsSpan()) value += delta;
        return this;
    }

    public ISequence<T> ShiftIndex(int delta)
    {
        // Values and fitted ends stay as they are, because both are addressed by position.
        StartIndex += delta;
        return this;
    }

    public ISequence<T> Scale(T ratio)
    {
        foreach (ref var value in list.AsSpan()) value *= ratio;
        return this;
    }

    public ISequence<T> Clone()
    {
        var clone = (ListedSequence<T>)MemberwiseClone();
        // Shift and Scale write into the array in place, so a shared one would change under both
        // sequences.
        clone.list = [.. list];
        return clone;
    }

    private static ISequence<T>? Extrapolate(Extrapolation extrapolation) => extrapolation switch
    {
        Extrapolation.Clamp => new SingleValueSequence<T>(T.Zero),
        Extrapolation.Linear => new ArithmeticProgression<T>(T.Zero, T.Zero),
        _ => null,
    };

    private ISequence<T>? End(bool isHead)
    {
        var end = isHead ? Head : Tail;
        if (end is null) Log.Error($"Cannot extrapolate {(isHead ? "head" : "tail")} '' of {typeof(T).Name}[{list.Length}]");
        return end;
    }

    private void Fit(ISequence<T>? end, int edge, int segment)
    {
        // An empty list gives edge -1 or 0, for which this yields zero instead of throwing. A line
        // needs two values; with fewer it is laid flat at this value.
        var value = list.ElementAtOrDefault(edge);
        switch (end)
        {
            case SingleValueSequence<T> constant:
                constant.Value = value;
                break;
            case ArithmeticProgression<T> line when list.Length >= 2:
                line.SetDirection(segment, list[segment], segment + 1, list[segment + 1]);
                break;
            case ArithmeticProgression<T> line:
                (line.Base, line.Delta) = (value, T.Zero);
                break;
        }
    }
}

/// <summary>
/// Leaving out the tail mode applies the head mode to both ends.
/// </summary>
public sealed class ListedInts(IEnumerable<int> values, Extrapolation head, Extrapolation? tail = null)
    : ListedSequence<int>(values, head, tail ?? head), IInts;

public sealed class ListedFloats(IEnumerable<float> values, Extrapolation head, Extrapolation? tail = null)
    : ListedSequence<float>(values, head, tail ?? head), IFloats;

public sealed class ListedDoubles(IEnumerable<double> values, Extrapolation head, Extrapolation? tail = null)
    : ListedSequence<double>(values, head, tail ?? head), IDoubles;
