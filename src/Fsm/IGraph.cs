using System.Diagnostics.CodeAnalysis;

namespace Orvelle.FSM;

/// <summary>A state or a transition. Nodes are equal only to themselves.</summary>
public interface INode;

public interface IState : INode
{
    string Name { get; }

    /// <summary>A prototype that holds settings only; each machine runs a clone.</summary>
    IStateLogic? Logic { get; }
}

public interface ITransition : INode
{
    /// <summary>The transition leaves the first of these that is active.</summary>
    IReadOnlyList<IState> Sources { get; }

    /// <summary>The transition enters the first of these, if there is one.</summary>
    IReadOnlyList<IState> Targets { get; }

    /// <inheritdoc cref="IState.Logic"/>
    ITransitionLogic? Logic { get; }
}

/// <summary>The design of a state machine. Machines only read it.</summary>
public interface IGraph
{
    IReadOnlyList<IState> States { get; }

    IReadOnlyList<IState> InitialStates { get; }

    IReadOnlyList<ITransition> Transitions { get; }

    /// <summary>The transitions that leave the state, in the order in which a machine enables them.</summary>
    bool TryGet(IState source, [NotNullWhen(true)] out IReadOnlyList<ITransition>? transitions);
}
