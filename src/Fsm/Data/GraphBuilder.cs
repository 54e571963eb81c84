namespace Orvelle.FSM.Data;

/// <summary>Writes a graph down state by state. Transitions are enabled in the order in which they are written.</summary>
public sealed class GraphBuilder
{
    private readonly List<IState> states = [];
    private readonly List<IState> initialStates = [];
    private readonly List<ITransition> transitions = [];

    public State State(string name, IStateLogic? logic = null)
    {
        var state = new State(name, logic);
        states.Add(state);
        return state;
    }

    public State Initial(string name, IStateLogic? logic = null)
    {
        var state = State(name, logic);
        initialStates.Add(state);
        return state;
    }

    /// <summary>Without a target the transition only leaves its source.</summary>
    public void Go(IState from, IState? to, ITransitionLogic when) => Go([from], to, when);

    /// <summary>One transition, and so one instance of the logic, for all the sources.</summary>
    public void Go(IReadOnlyList<IState> from, IState? to, ITransitionLogic when) =>
        transitions.Add(new Transition(when.GetType().Name, [.. from], to is null ? [] : [to], when));

    public GraphAsset Build() => new([.. states], [.. initialStates], [.. transitions]);
}
