namespace Orvelle.FSM.Controller;

/// <summary>
/// Runs one graph for one owner, on its own injected clones of the graph's logics. Nothing ticks it: it moves when a transition
/// logic triggers, which may happen in the middle of entering a state. A failing logic is reported and stops nothing else.
/// </summary>
public sealed class Machine : IMachine, IDisposable
{
    private const int KeptFailures = 16;

    private readonly Scope container;
    private readonly List<IState> activeStates = [];
    private readonly List<NodeCorrupted> corruptedNodes = [];
    private readonly Dictionary<IState, IStateLogic> stateLogics = [];
    private readonly Dictionary<ITransition, ITransitionLogic> transitionLogics = [];
    private readonly Dictionary<IState, CancellationTokenSource> stateCancellationSources = [];
    private readonly RestartableToken cancellation = new();
    private CancellationToken token;

    public Machine(IGraph graph, Scope parent, CancellationToken token = default)
    {
        Graph = graph;
        container = parent.With(this);
        CancellationToken = token;
        Reset();
    }

    public IGraph Graph { get; }
    public bool IsRunning { get; private set; }
    public IReadOnlyList<IState> ActiveStates => activeStates;
    public IReadOnlyList<NodeCorrupted> CorruptedNodes => corruptedNodes;
    public IReadOnlyDictionary<IState, IStateLogic> StateLogics => stateLogics;
    public IReadOnlyDictionary<ITransition, ITransitionLogic> TransitionLogics => transitionLogics;

    public Event<ITransition> TransitionTriggered { get; } = new();
    public Event<IReadOnlyList<IState>> ActiveStatesChanged { get; } = new();
    public Event<NodeCorrupted> NodeCorrupted { get; } = new();

    /// <summary>A state's run has ended normally.</summary>
    public Event<IState> StateLogicFinished { get; } = new();

    /// <summary>Setting it cancels whatever ran under the previous one.</summary>
    public CancellationToken CancellationToken
    {
        private get => token;
        set => token = cancellation.Restart(value);
    }

    /// <summary>Goes back to the initial states with fresh logics, and starts again if it was running.</summary>
    public void Reset()
    {
        var wasRunning = IsRunning;
        Suspend(keepStates: false);
        if (wasRunning)
            Start();
    }

    public void Start()
    {
        if (activeStates.Count == 0)
            return;
        IsRunning = true;
        foreach (var state in activeStates.ToArray())
            TryEnterState(state);
    }

    /// <summary>Leaves every state; only <see cref="Reset"/> gives the machine states again.</summary>
    public void Stop()
    {
        foreach (var state in activeStates.ToArray())
            TryExitState(state);
        activeStates.Clear();
        IsRunning = false;
    }

    /// <summary>Waits for the next report of an empty set, whatever the set is now.</summary>
    public async Routine WhenNoOneActiveStateAsync()
    {
        var ct = CancellationToken;
        while ((await ActiveStatesChanged.Next(ct)).Count > 0)
        {
        }
    }

    /// <summary>Cancels every run without disabling the logics.</summary>
    public void Dispose()
    {
        activeStates.Clear();
        cancellation.Dispose();
        AnnounceActiveStates();
    }

    /// <summary>Stops, and leaves the next start either the states it was in or a fresh beginning.</summary>
    internal void Suspend(bool keepStates)
    {
        var left = activeStates.ToArray();
        if (IsRunning)
            Stop();
        activeStates.Clear();
        if (keepStates && left.Length > 0)
        {
            activeStates.AddRange(left);
            return;
        }

        activeStates.AddRange(Graph.InitialStates.Distinct());
        CloneLogics();
    }

    private void CloneLogics()
    {
        foreach (var state in Graph.States)
        {
            if (state.Logic is not null)
                stateLogics[state] = Injected(state.Logic.Clone(), state);
        }

        foreach (var transition in Graph.Transitions)
        {
            if (transition.Logic is null)
                continue;
            var logic = transitionLogics[transition] = Injected(transition.Logic.Clone(), transition);
            logic.OnTrigger.AddListener(() => Transit(transition));
        }
    }

    private TLogic Injected<TLogic, TNode>(TLogic logic, TNode node) where TLogic : ILogic where TNode : INode
    {
        container.With(node).Inject(logic);
        return logic;
    }

    // Written out, like the rest of a change of state, so that the thousands of changes in a lodge's day make no garbage.
    private void Transit(ITransition transition)
    {
        if (!Any(transition.Sources, exit: true))
            return;
        try
        {
            TransitionTriggered.Raise(transition);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        _ = Any(transition.Targets, exit: false);
        AnnounceActiveStates();
    }

    /// <summary>Exits or enters the states up to the first that takes the change.</summary>
    private bool Any(IReadOnlyList<IState> states, bool exit)
    {
        for (var i = 0; i < states.Count; i++)
        {
            if (exit ? TryExitState(states[i]) : TryEnterState(states[i]))
                return true;
        }

        return false;
    }

    private bool TryEnterState(IState state)
    {
        try
        {
            if (!activeStates.Contains(state))
                activeStates.Add(state);
            var ct = (stateCancellationSources[state] = CancellationTokenSource.CreateLinkedTokenSource(CancellationToken)).Token;
            if (stateLogics.TryGetValue(state, out var logic))
                Run(logic, state, ct);
            if (Graph.TryGet(state, out var outgoing))
            {
                for (var i = 0; i < outgoing.Count && !ct.IsCancellationRequested; i++)
                {
                    if (transitionLogics.GetValueOrDefault(outgoing[i]) is { } transitionLogic)
                        Run(transitionLogic, state, ct);
                }
            }

            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }

    /// <summary>
    /// A transition's failure, too, is reported against the state. The end of a run that waits is watched by a pooled entry rather
    /// than by a routine of its own, since every state entry runs a few logics.
    /// </summary>
    private void Run(ILogic logic, IState state, CancellationToken ct)
    {
        try
        {
            logic.OnEnable();
            if (ct.IsCancellationRequested)
                return;
            var run = logic.RunAsync(ct);
            if (run.IsCompleted)
                Ended(run, logic, state, ct);
            else
                LogicRun.Watch(this, run, logic, state, ct);
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            Report(new NodeCorrupted(state, exception), exception);
        }
    }

    private void Ended(Routine run, ILogic logic, IState state, CancellationToken ct)
    {
        try
        {
            if (run.Quietly().GetResult())
                return;

            // A run that swallows its cancellation must not finish a later visit to the same state.
            if (logic is IStateLogic && !ct.IsCancellationRequested)
                StateLogicFinished.Raise(state);
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            Report(new NodeCorrupted(state, exception), exception);
        }
    }

    private bool TryExitState(IState state)
    {
        if (!activeStates.Remove(state))
            return false;
        try
        {
            stateCancellationSources.Remove(state, out var source);
            stateLogics.GetValueOrDefault(state)?.OnDisable();
            if (Graph.TryGet(state, out var outgoing))
            {
                for (var i = 0; i < outgoing.Count; i++)
                    transitionLogics.GetValueOrDefault(outgoing[i])?.OnDisable();
            }

            source?.Cancel();
            source?.Dispose();
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }

    private void AnnounceActiveStates()
    {
        try
        {
            ActiveStatesChanged.Raise(activeStates);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>
    /// Waits for the end of one logic's run, for any machine; goes back to the spares as the run ends, before its machine is told, so
    /// that the logics of all the units in a lodge share a few.
    /// </summary>
    private sealed class LogicRun
    {
        /// <summary>Enough for the logics of a full lodge at once; beyond it, an entry is left to the collector.</summary>
        private const int MostSpares = 1024;

        private readonly Action ended;
        private (Machine Machine, Routine Run, ILogic Logic, IState State, CancellationToken Token) watched;

        private LogicRun() => ended = Ended;

        public static void Watch(Machine machine, Routine run, ILogic logic, IState state, CancellationToken token)
        {
            var entry = Spares<LogicRun>.InWorld?.Take() ?? new LogicRun();
            entry.watched = (machine, run, logic, state, token);
            run.AtEnd(entry.ended);
        }

        private void Ended()
        {
            var (machine, run, logic, state, token) = watched;
            watched = default;
            Spares<LogicRun>.InWorld?.Keep(this, MostSpares);
            machine.Ended(run, logic, state, token);
        }
    }

    private void Report(NodeCorrupted failure, Exception cause)
    {
        Log.Error(failure.Message);
        Log.Exception(cause);
        if (NodeCorrupted.ListenerCount > 0)
        {
            NodeCorrupted.Raise(failure);
            return;
        }

        if (corruptedNodes.Count == KeptFailures)
            corruptedNodes.RemoveAt(KeptFailures / 2);
        corruptedNodes.Add(failure);
    }
}
