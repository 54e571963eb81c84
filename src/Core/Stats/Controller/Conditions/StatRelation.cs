/*
 * Compares two operands, each a named stat or a constant. Construction only stores them; Init
 * looks up the stats, listens to them and makes the first check, and each later change of a stat
 * brings another.
 */
using Orvelle.Helpers.Reactive;

namespace Core.Stats.Controller.Conditions;

/// <summary>Compares stats and constants, from the moment it is injected.</summary>
public sealed class StatRelation(StatRelation.Operand left, RelationOperator @operator, StatRelation.Operand right) : Condition
{
    private IReadOnlyReactive<double>? leftStat;
    private IReadOnlyReactive<double>? rightStat;

    /// <summary>
    /// Before Init, and for constants after it, the stat is null and the operand's own number
    /// counts, which is 0 for an operand made from a name.
    /// </summary>
    private double LeftValue => leftStat?.Value ?? left.Constant;
    private double RightValue => rightStat?.Value ?? right.Constant;

    [Inject]
    public void Init(StatsController controller)
    {
        (leftStat, rightStat) = (Follow(left, controller), Follow(right, controller));
        Check();
    }

    public override string ToString() => $"{left.Describe(LeftValue)}{@operator.ToChar()}{right.Describe(RightValue)}";

    private IReadOnlyReactive<double>? Follow(Operand operand, StatsController controller)
    {
        if (string.IsNullOrWhiteSpace(operand.StatId)) return null;
        var stat = controller.Get(operand.StatId);
        Lifetime.Listen(stat.OnChanged, _ => Check());
        return stat;
    }

    /// <summary>
    /// For Equal, 6 against 3 gives 1 - 6 / 3 = -1, so false, and 5 against 5 gives 0, so true. The
    /// ordering operators test for equality before subtracting because infinity minus infinity is
    /// NaN, which would satisfy neither ≤ nor ≥.
    /// </summary>
    private void Check()
    {
        // Equality goes by the quotient, so 0 is neither equal nor unequal to 0.
        var comparison = @operator is RelationOperator.Equal or RelationOperator.NotEqual ? 1 - LeftValue / RightValue
            : LeftValue == RightValue ? 0
            : LeftValue - RightValue;
        if (@operator.Holds(comparison) is { } holds) Value = holds;
    }

    /// <summary>The name of a stat, or else a constant.</summary>
    public readonly record struct Operand(string? StatId, double Constant = 0)
    {
        public static implicit operator Operand(string statId) => new(statId);

        public static implicit operator Operand(double constant) => new(null, constant);

        internal string Describe(double value) => StatId is null ? $"{value}" : $"{StatId}({value})";
    }
}
