using Orvelle.FSM.Controller;

namespace Orvelle.FSM;

/// <summary>A running graph, as an observer sees it.</summary>
public interface IMachine
{
    IGraph Graph { get; }

    IReadOnlyDictionary<IState, IStateLogic> StateLogics { get; }

    IReadOnlyDictionary<ITransition, ITransitionLogic> TransitionLogics { get; }

    IReadOnlyList<IState> ActiveStates { get; }

    /// <summary>Failures that nobody was listening for: the first eight and the latest eight.</summary>
    IReadOnlyList<NodeCorrupted> CorruptedNodes { get; }

    Event<IReadOnlyList<IState>> ActiveStatesChanged { get; }

    Event<ITransition> TransitionTriggered { get; }

    Event<NodeCorrupted> NodeCorrupted { get; }
}

/// <summary>The owner of a machine that it creates when first needed.</summary>
public interface IMachineProvider
{
    IGraph? Graph { get; }

    IMachine? Machine { get; }

    Event<IMachine> MachineChanged { get; }
}
