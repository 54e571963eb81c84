/*
 * Computes an endless linear sequence from two values, Base and Delta, so reads, sums and index
 * lookups need no stored elements. Shift, ShiftIndex and Scale rewrite those values and return the
 * same object, so call Clone first to keep the old state. ListedSequence uses it to extend a list
 * along a straight line.
 */
namespace Core.Arithmetics;

/// <summary>A sequence with a constant step.</summary>
public class ArithmeticProgression<T>(T @base, T delta) : ISequence<T> where T : struct, INumber<T>
{
    public ArithmeticProgression(int indexIn, T valueIn, int indexOut, T valueOut) : this(T.Zero, T.Zero) =>
        SetDirection(indexIn, valueIn, indexOut, valueOut);

    public T Base { get; set; } = @base;
    public T Delta { get; set; } = delta;

    public T this[int index] => Base + Delta * T.CreateChecked(index);

    /// <summary>Lays the progression through two points.</summary>
    public ArithmeticProgression<T> SetDirection(int indexIn, T valueIn, int indexOut, T valueOut)
    {
        // Equal indexes would divide by zero, so they give a flat line at valueIn. For int the
        // step is truncated: (0, 0) to (3, 10) gives 3, so index 3 reads 9.
        Delta = indexIn == indexOut ? T.Zero : (valueOut - valueIn) / T.CreateChecked(indexOut - indexIn);
        Base = valueIn - Delta * T.CreateChecked(indexIn);
        return this;
    }

    /// <summary>
    /// Solves Base + Delta * i = value for i: base 10 and step 5 turn 22 into 12 / 5, which ends as
    /// index 2. A zero step gives 0, and quotients beyond the int range saturate.
    /// </summary>
    public int GetIndex(T value) =>
        double.CreateChecked(Delta) is > -float.Epsilon and < float.Epsilon
            ? 0
            : int.CreateSaturating(Math.Floor(double.CreateChecked((value - Base) / Delta)));

    /// <summary>
    /// Count times the mean of the first and last values: base 1, step 2, count 3 gives 3 * (1 + 5)
    /// / 2 = 9. Halving last keeps int exact, as the product is even.
    /// </summary>
    public T Sum(int count) => T.CreateChecked(count) * (Base + this[count - 1]) / T.CreateChecked(2);

    public T Sum(int startIndex, int count) => Sum(startIndex + count) - Sum(startIndex);

    public ISequence<T> Shift(T delta)
    {
        Base += delta;
        return this;
    }

    public ISequence<T> ShiftIndex(int delta) => Shift(-Delta * T.CreateChecked(delta));

    public ISequence<T> Scale(T ratio)
    {
        Base *= ratio;
        Delta *= ratio;
        return this;
    }

    public ISequence<T> Clone() => (ISequence<T>)MemberwiseClone();

    public override string ToString() => $"{Base}+{Delta}*N";
}

public sealed class ArithmeticInts : ArithmeticProgression<int>, IInts
{
    public ArithmeticInts(int @base, int delta) : base(@base, delta) { }

    public ArithmeticInts(int indexIn, int valueIn, int indexOut, int valueOut) : base(indexIn, valueIn, indexOut, valueOut) { }
}

public sealed class ArithmeticFloats : ArithmeticProgression<float>, IFloats
{
    public ArithmeticFloats(float @base, float delta) : base(@base, delta) { }

    public ArithmeticFloats(int indexIn, float valueIn, int indexOut, float valueOut) : base(indexIn, valueIn, indexOut, valueOut) { }
}

public sealed class ArithmeticDoubles : ArithmeticProgression<double>, IDoubles
{
    public ArithmeticDoubles(double @base, double delta) : base(@base, delta) { }

    public ArithmeticDoubles(int indexIn, double valueIn, int indexOut, double valueOut) : base(indexIn, valueIn, indexOut, valueOut) { }
}
