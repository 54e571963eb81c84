/*
 * Multiplies what the source yields by the multiplier's current value at each call, so a new
 * factor shows at once with nothing to refresh. Arguments given in scaled terms are divided back
 * before they reach the source.
 */
using Orvelle.Helpers.Reactive;

namespace Core.Arithmetics;

/// <summary>A sequence scaled by a live product. Shifting and scaling act on the source and return it.</summary>
public class MultipliedSequence<T>(ISequence<T> source, Multiplier<T> multiplier) : ISequence<T>, IReactive where T : struct
{
    public ISequence<T> Source => source;
    public Multiplier<T> Multiplier => multiplier;
    /// <summary>
    /// Raised by factor changes alone; a Shift or Scale of the source does not raise it.
    /// </summary>
    public EventBase OnChanged => multiplier.OnChanged;

    public T this[int index] => MathG.Mul(source[index], multiplier.Value);

    public int GetIndex(T value) => source.GetIndex(MathG.Div(value, multiplier.Value));

    public T Sum(int count) => MathG.Mul(source.Sum(count), multiplier.Value);

    public T Sum(int startIndex, int count) => MathG.Mul(source.Sum(startIndex, count), multiplier.Value);

    /// <summary>
    /// With a multiplier of 2, a shift by 10 adds 5 to the source, so the scaled values move by 10.
    /// </summary>
    public ISequence<T> Shift(T delta) => source.Shift(MathG.Div(delta, multiplier.Value));

    public ISequence<T> ShiftIndex(int delta) => source.ShiftIndex(delta);

    public ISequence<T> Scale(T ratio) => source.Scale(ratio);

    public ISequence<T> Clone() => (ISequence<T>)MemberwiseClone();
}

public sealed class MultipliedInts(IInts source) : MultipliedSequence<int>(source, new()), IInts;

public sealed class MultipliedFloats(IFloats source) : MultipliedSequence<float>(source, new()), IFloats;

public sealed class MultipliedDoubles(IDoubles source) : MultipliedSequence<double>(source, new()), IDoubles;
