using Orvelle.Helpers.Reactive;

namespace Core.Stats.Controller.Conditions;

/// <summary>Combines conditions: those given to the constructor at once, those of design data when the tree is injected.</summary>
public abstract class CompositeCondition : Condition
{
    protected CompositeCondition()
    {
    }

    protected CompositeCondition(IReadOnlyReactive<bool>[] conditions)
    {
        Conditions = conditions;
        ListenAndCheck();
    }

    public IReadOnlyList<IReadOnlyReactive<bool>> Conditions { get; init; } = [];

    [Inject]
    public void Init(Scope container)
    {
        foreach (var condition in Conditions) container.Inject(condition);
        ListenAndCheck();
    }

    protected abstract bool Evaluate();

    private void ListenAndCheck()
    {
        foreach (var condition in Conditions) Lifetime.Listen(condition.OnChanged, Check);
        Value = Evaluate();
    }

    private void Check(bool changed)
    {
        // A child that turns to the value which the whole has already cannot change it.
        if (changed != Value) Value = Evaluate();
    }
}

public sealed class All : CompositeCondition
{
    public All() { }

    public All(params IReadOnlyReactive<bool>[] conditions) : base(conditions) { }

    protected override bool Evaluate() => Conditions.All(condition => condition.Value);
}

public sealed class Any : CompositeCondition
{
    public Any() { }

    public Any(params IReadOnlyReactive<bool>[] conditions) : base(conditions) { }

    protected override bool Evaluate() => Conditions.Any(condition => condition.Value);
}
