namespace Orvelle.FSM.Data;

/// <summary>A way from states to a state, taken when its logic triggers.</summary>
public sealed class Transition(string name, IReadOnlyList<IState> sources, IReadOnlyList<IState> targets, ITransitionLogic? logic = null)
    : ITransition
{
    public string Name => name;

    public IReadOnlyList<IState> Sources => sources;

    public IReadOnlyList<IState> Targets => targets;

    public ITransitionLogic? Logic => logic;

    public override string ToString() =>
        $"{Name}[{Logic?.GetType().FullName ?? "null"} {string.Join('&', Sources)}->{string.Join('|', Targets)}]";
}
