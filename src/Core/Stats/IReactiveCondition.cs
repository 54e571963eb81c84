using Orvelle.Helpers.Reactive;

namespace Core.Stats;

/// <summary>A truth value that follows its operands and announces each evaluation.</summary>
public interface IReactiveCondition : IReadOnlyReactive<bool>;
