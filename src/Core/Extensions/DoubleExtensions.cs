namespace Core.Extensions;

/// <summary>Amounts as the player sees them and as counts.</summary>
public static class DoubleExtensions
{
    private const string FirstSuffixes = "KMBT";
    private const int Letters = 26;

    // A value that would round up to 1 loses its decimals, and one that would round up to 1000 of a unit moves to the next unit.
    private const double OrderRoundShift = 0.9777236052888477;
    private const double KiloOrderRoundShift = 0.00021720158931540925;

    /// <summary>The short form: 0.5, 999, 1.5K, 20M, 3.2aa.</summary>
    public static string ToPostfixNotation(this double self, bool trailingZeros = false)
    {
        var magnitude = Math.Log10(Math.Abs(self));
        if (!double.IsFinite(magnitude)) return self == 0 ? "0" : self.ToString("F0");

        var order = (int)(magnitude + KiloOrderRoundShift);
        if (order > 2)
        {
            var mantissa = self / Math.Pow(1000, order / 3);
            return mantissa.ToString(trailingZeros ? $"F{2 - order % 3}" : "G3") + Suffix(order / 3);
        }

        var decimals = Math.Max(0, (int)(OrderRoundShift - magnitude));
        return decimals > 2 ? "0" : self.ToString($"F{decimals}");
    }

    /// <summary>A share as whole hundredths with the sign written straight after them, as 25%, in every language.</summary>
    public static string ToPercent(this double share) => $"{share * 100:F0}%";

    /// <summary>
    /// Puts a plus sign before the written form of a gain; a loss brings its own sign, and what rounds to zero gets none.
    /// </summary>
    public static string Signed(this string written, double value) =>
        value > 0 && written.Any(digit => digit is >= '1' and <= '9') ? $"+{written}" : written;

    /// <summary>Truncates toward zero. What is not finite gives the smallest int, so it never passes for a large amount.</summary>
    public static int TruncateToInt(this double self) => double.IsFinite(self) ? (int)self : int.MinValue;

    private static string Suffix(int thousands)
    {
        var beyond = thousands - 1 - FirstSuffixes.Length;
        return beyond < 0 ? $"{FirstSuffixes[thousands - 1]}" : $"{(char)('a' + beyond / Letters)}{(char)('a' + beyond % Letters)}";
    }
}
