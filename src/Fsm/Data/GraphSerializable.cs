using System.Diagnostics.CodeAnalysis;

namespace Orvelle.FSM.Data;

/// <summary>A graph held directly by its one user.</summary>
public class GraphSerializable(IReadOnlyList<IState> states, IReadOnlyList<IState> initialStates, IReadOnlyList<ITransition> transitions)
    : IGraph
{
    private readonly Dictionary<IState, IReadOnlyList<ITransition>> sourceTransitions = transitions
        .SelectMany(transition => transition.Sources, (transition, source) => (transition, source))
        .GroupBy(way => way.source, way => way.transition)
        .ToDictionary(ways => ways.Key, IReadOnlyList<ITransition> (ways) => [.. ways]);

    public IReadOnlyList<IState> States => states;

    public IReadOnlyList<IState> InitialStates => initialStates;

    public IReadOnlyList<ITransition> Transitions { get; } = transitions;

    public bool TryGet(IState source, [NotNullWhen(true)] out IReadOnlyList<ITransition>? transitions) =>
        sourceTransitions.TryGetValue(source, out transitions);
}

/// <summary>A graph that is shared, such as the one of all guests.</summary>
public sealed class GraphAsset(IReadOnlyList<IState> states, IReadOnlyList<IState> initialStates, IReadOnlyList<ITransition> transitions)
    : GraphSerializable(states, initialStates, transitions);

/// <summary>Names a shared graph or holds one of its own; the shared one wins.</summary>
public readonly record struct GraphSource(GraphAsset? Asset, GraphSerializable? Embedded = null)
{
    public IGraph? Graph => Asset ?? Embedded;

    public static implicit operator GraphSource(GraphSerializable graph) => graph is GraphAsset asset ? new(asset) : new(null, graph);
}
