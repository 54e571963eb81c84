/*
 * Names the comparison operators, gives each a sign for display and tests it against a three-way
 * comparison, in which a negative number means that the left side is smaller.
 */
namespace Core.Stats.Controller.Conditions;

/// <summary>
/// The order matters: ToChar uses a member's number as an index into its string of signs.
/// </summary>
public enum RelationOperator
{
    Equal,
    NotEqual,
    LessOrEqual,
    Less,
    GreaterOrEqual,
    Greater,
}

public static class RelationOperatorExtensions
{
    public static char ToChar(this RelationOperator self) => Enum.IsDefined(self) ? "=≠≤<≥>"[(int)self] : '?';

    /// <summary>Whether the relation holds for a three-way comparison; null, and logged, for an unknown operator.</summary>
    internal static bool? Holds(this RelationOperator self, double comparison)
    {
        // NotEqual is two tests because NaN != 0 would be true; as written, a NaN comparison gives
        // false for each known operator.
        bool? holds = self switch
        {
            RelationOperator.Equal => comparison == 0,
            RelationOperator.NotEqual => comparison is < 0 or > 0,
            RelationOperator.LessOrEqual => comparison <= 0,
            RelationOperator.Less => comparison < 0,
            RelationOperator.GreaterOrEqual => comparison >= 0,
            RelationOperator.Greater => comparison > 0,
            _ => null,
        };
        if (holds is null) Log.Error($"Operator '{self}' is not implemented");
        return holds;
    }
}
