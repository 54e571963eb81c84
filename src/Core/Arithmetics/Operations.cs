/*
 * Builds the table of functions that MathG<T> looks up once per type and then calls. Native
 * supplies the plain operators, and Of replaces those that need other behaviour for a type.
 */
namespace Core.Arithmetics;

/// <summary>What <see cref="MathG{T}"/> does for one type.</summary>
internal sealed record Operations<T>(
    T Zero,
    T One,
    Func<T, T, T> Add,
    Func<T, T, T> Sub,
    Func<T, T, T> Mul,
    Func<T, T, T> Div,
    Func<T, T, T> Min,
    Func<T, T, T> Max,
    Func<T, T, bool> Eq,
    Func<T, T, bool> LT);

/// <summary>The operation sets of the supported types.</summary>
internal static class Operations
{
    private const float FloatTolerance = 1f / (1 << 23);
    /// <summary>
    /// The long literal matters: an int shifted by 51 would be shifted by just 19.
    /// </summary>
    private const double DoubleTolerance = 1d / (1L << 51);

    /// <summary>
    /// The sample's runtime type picks the set, and null marks an unsupported type. Int division by
    /// zero gives 0, and widening to long keeps int.MinValue / -1 from throwing. Double Min and Max
    /// return NaN if either side is NaN. For bool, Mul is "and" with One true, so a product holds
    /// only while all its factors do.
    /// </summary>
    public static object? Of(object sample) => sample switch
    {
        float => Native<float>() with { Eq = (x, y) => AreClose(x, y, FloatTolerance) },
        double => Native<double>() with
        {
            Min = (x, y) => x < y || double.IsNaN(x) ? x : y,
            Max = (x, y) => x > y || double.IsNaN(x) ? x : y,
            Eq = (x, y) => AreClose(x, y, DoubleTolerance),
        },
        int => Native<int>() with { Div = (x, y) => y == 0 ? 0 : (int)((long)x / y) },
        decimal => Native<decimal>(),
        bool => new Operations<bool>(
            Zero: false,
            One: true,
            Add: (x, y) => x || y,
            Sub: (x, y) => x != y,
            Mul: (x, y) => x && y,
            Div: (x, y) => x == y,
            Min: (x, y) => x && y,
            Max: (x, y) => x || y,
            Eq: (x, y) => x == y,
            LT: (x, y) => !x && y),
        _ => null,
    };

    private static Operations<T> Native<T>() where T : INumber<T> => new(
        T.Zero,
        T.One,
        Add: (x, y) => x + y,
        Sub: (x, y) => x - y,
        Mul: (x, y) => x * y,
        Div: (x, y) => x / y,
        Min: (x, y) => x < y ? x : y,
        Max: (x, y) => x > y ? x : y,
        Eq: (x, y) => x == y,
        LT: (x, y) => x < y);

    /// <summary>
    /// A divisor near zero is not used; x itself must then be near zero. Otherwise the ratio must
    /// be near 1, so 0.1 + 0.2 equals 0.3 for double.
    /// </summary>
    private static bool AreClose<T>(T x, T y, T tolerance) where T : INumber<T> =>
        T.Abs(T.Abs(y) < tolerance ? x : x / y - T.One) < tolerance;
}
