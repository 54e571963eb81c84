namespace Core.Arithmetics;

/// <summary>Arithmetic and comparisons over float, double, int, bool and decimal, for code that is generic over the number.</summary>
public static class MathG
{
    public static T Add<T>(T lhs, T rhs) where T : struct => MathG<T>.Add(lhs, rhs);
    public static T Sub<T>(T lhs, T rhs) where T : struct => MathG<T>.Sub(lhs, rhs);
    public static T Mul<T>(T lhs, T rhs) where T : struct => MathG<T>.Mul(lhs, rhs);
    public static T Div<T>(T lhs, T rhs) where T : struct => MathG<T>.Div(lhs, rhs);
    public static T Min<T>(T lhs, T rhs) where T : struct => MathG<T>.Min(lhs, rhs);
    public static T Max<T>(T lhs, T rhs) where T : struct => MathG<T>.Max(lhs, rhs);

    /// <summary>Approximate for float and double: relative to <paramref name="rhs"/>, or absolute when that is near zero.</summary>
    public static bool Eq<T>(T lhs, T rhs) where T : struct => MathG<T>.Eq(lhs, rhs);

    public static bool LT<T>(T lhs, T rhs) where T : struct => MathG<T>.LT(lhs, rhs);
    public static bool GT<T>(T lhs, T rhs) where T : struct => LT(rhs, lhs);
    public static bool LEq<T>(T lhs, T rhs) where T : struct => LT(lhs, rhs) || Eq(lhs, rhs);
    public static bool GEq<T>(T lhs, T rhs) where T : struct => GT(lhs, rhs) || Eq(lhs, rhs);

    public static T Identity<T>(T src) => src;
}

/// <summary>The operations of one number type, as function values.</summary>
public static class MathG<T> where T : struct
{
    private static readonly Operations<T>? Supported = Operations.Of(default(T)) as Operations<T>;

    public static T Zero => Set.Zero;
    public static T One => Set.One;
    public static Func<T, T, T> Add => Set.Add;
    public static Func<T, T, T> Sub => Set.Sub;
    public static Func<T, T, T> Mul => Set.Mul;
    public static Func<T, T, T> Div => Set.Div;
    public static Func<T, T, T> Min => Set.Min;
    public static Func<T, T, T> Max => Set.Max;
    public static Func<T, T, bool> Eq => Set.Eq;
    public static Func<T, T, bool> LT => Set.LT;

    private static Operations<T> Set => Supported ?? throw new NotSupportedException($"Type {typeof(T).FullName} is not implemented.");
}
