/*
 * Pins the number helpers and the sequences to exact values. A sequence maps an index to a value,
 * and the tests check that mapping, its sums and the way back through GetIndex, including values
 * that lie between two terms or before the first.
 */
using Core.Arithmetics;

namespace Core.Tests.Arithmetics;

public sealed class ArithmeticsTests : WorldTest
{
    /// <summary>
    /// The quotient is cut towards zero, a zero divisor gives 0, and the last case wraps round
    /// because 2147483648 does not fit an int.
    /// </summary>
    [Theory]
    [InlineData(7, -2, -3)]
    [InlineData(5, 0, 0)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    public void Integer_division_never_throws(int lhs, int rhs, int quotient) => Assert.Equal(quotient, MathG.Div(lhs, rhs));

    /// <summary>
    /// The third and fourth cases have the same difference, which passes only with the larger
    /// number second. Infinity does not equal itself here, unlike with ==.
    /// </summary>
    [Theory]
    [InlineData(1e-8f, 0, true)]
    [InlineData(2e-7f, 0, false)]
    [InlineData(0.99999994f, 1, true)]
    [InlineData(1, 0.99999994f, false)]
    [InlineData(float.PositiveInfinity, float.PositiveInfinity, false)]
    public void Floats_are_equal_within_a_tolerance_relative_to_the_second(float lhs, float rhs, bool equal) =>
        Assert.Equal(equal, MathG.Eq(lhs, rhs));

    [Fact]
    public void Only_the_inclusive_comparisons_are_tolerant()
    {
        // The next double above 1 is both greater than 1 and "less or equal" to it, so neither
        // comparison can stand for the negation of the other.
        var justAbove = Math.BitIncrement(1d);
        Assert.True(MathG.GT(justAbove, 1) && MathG.LEq(justAbove, 1));
        Assert.True(MathG.LEq(false, true) && !MathG.LEq(true, false));
    }

    [Fact]
    public void An_unsupported_type_fails_at_every_use()
    {
        Assert.Equal("Type System.Int64 is not implemented.", Assert.Throws<NotSupportedException>(() => MathG.Add(1L, 2L)).Message);
        // Assert.Throws wants the exact type, so the TypeInitializationException of a failed
        // static initialiser would not pass.
        Assert.Throws<NotSupportedException>(() => MathG<long>.One);
    }

    [Fact]
    public void A_progression_sums_and_finds_indices_in_its_own_number_type()
    {
        var odd = new ArithmeticInts(3, 2);
        // The terms are 3, 5, 7, 9, 11: the first four sum to 24, and 5 + 7 + 9 is 21. 10 lies
        // after the 9 at index 3; 2 lies before the start, where integers give 0 and doubles -1.
        Assert.Equal((11, 24, 21, 3, 0), (odd[4], odd.Sum(4), odd.Sum(1, 3), odd.GetIndex(10), odd.GetIndex(2)));
        Assert.Equal(-1, new ArithmeticDoubles(3, 2).GetIndex(2));
        Assert.Equal(0, new ArithmeticFloats(3, 0).GetIndex(9));
        // Two points fix the line: the step is (18 - 10) / (6 - 2) = 2, and the start 10 - 2 * 2 =
        // 6.
        Assert.Equal("6+2*N", new ArithmeticInts(2, 10, 6, 18).ToString());
        Assert.Equal(3, odd.ShiftIndex(2)[2]);
    }

    [Fact]
    public void A_list_is_extrapolated_once_it_has_been_refreshed()
    {
        var linear = new ListedDoubles([1, 2, 4], Extrapolation.Linear);
        Assert.Equal(0, linear[5]);

        linear.Refresh();
        // The outermost steps continue: 1 - 1 = 0 on the left, 4 + 2 = 6 and 4 + 3 * 2 = 10 on the
        // right.
        Assert.Equal((0, 6, 10), (linear[-1], linear[3], linear[5]));
        Assert.Equal([-1, 1, 2, 3], new double[] { 0, 3, 5, 7 }.Select(linear.GetIndex));

        var clamped = new ListedInts([5, 7], Extrapolation.Clamp);
        clamped.Refresh();
        clamped.Clone().Shift(100);
        // Shifting the clone leaves this list alone; the last value repeats, so the sum is 5 + 7 +
        // 7 + 7 = 26.
        Assert.Equal((5, 26), (clamped[-3], clamped.Sum(4)));
        Assert.Equal(2, clamped.ShiftIndex(2).GetIndex(5));
    }

    [Fact]
    public void A_multiplied_sequence_follows_the_product_of_the_named_factors()
    {
        var sequence = new MultipliedDoubles(new ArithmeticDoubles(1, 1));
        var changes = 0;
        sequence.OnChanged.AddBaseListener(() => changes++);

        sequence.Multiplier.Set("a", 5);
        sequence.Multiplier.Set("b", 3);
        sequence.Multiplier.Set("a", 2);
        sequence.Multiplier.Unset("absent");

        // Setting "a" again replaces its 5, so the factor is 2 * 3 = 6 and the third term 3 * 6 =
        // 18. Each Set is one change; removing an absent name is none.
        Assert.Equal((18, 2, 36, 3), (sequence[2], sequence.GetIndex(18), sequence.Sum(3), changes));
        Assert.Equal(2, sequence.Shift(6)[0]);
    }
}
