/*
 * Holds the goal, the lifetime that ends a subclass's subscriptions on disposal, and the text
 * arguments; subclasses only have to set Value.
 */
using Orvelle.Localization;

namespace Game.Controller.Quests.Implementations;

/// <summary>The base of entities that measure the goal's param somewhere in the location.</summary>
public abstract class ParamEntity(ParamGoalInfo goalInfo, IEnumerable<string> subjectLocalizationIds)
    : ReactiveValue<double>, IEntity, IDisposable
{
    /// <summary>
    /// Built anew on each read, with equal names listed once. The last entry is the entity's raw
    /// value, not what a relative quest has gained.
    /// </summary>
    public IReadOnlyList<object> LocalizationArguments =>
    [
        string.Join(", ", subjectLocalizationIds.Select(id => Localizator.Get(id)).Distinct()),
        Format(GoalInfo.Value),
        Format(GoalInfo.AggregatorNumber),
        Format(Value),
    ];

    protected ParamGoalInfo GoalInfo { get; } = goalInfo;

    protected Lifetime Lifetime { get; } = new();

    public void Dispose() => Lifetime.Dispose();

    private string Format(double amount) => GoalInfo.ParamInfo?.FormatValue(amount) ?? amount.ToString();
}
