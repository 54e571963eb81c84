using Orvelle.FSM.Controller;
using Orvelle.FSM.Data;

namespace Orvelle.FSM.Logic;

/// <summary>A state whose work is a graph of its own. Its run ends when the inner machine has no active state left.</summary>
public sealed class StateSubMachine(GraphSource graphSource) : IStateLogic, IMachineProvider
{
    [Inject] private Scope container = null!;
    private Machine? machine;

    /// <summary>Entered again, it resumes the states that it was left in, instead of the initial ones.</summary>
    public bool IsContinuous { get; set; }

    public IGraph? Graph => graphSource.Graph;

    public IMachine? Machine => machine;

    public Event<IMachine> MachineChanged { get; } = new();

    public IStateLogic Clone() => new StateSubMachine(graphSource) { IsContinuous = IsContinuous };

    public void OnEnable()
    {
    }

    public Routine RunAsync(CancellationToken ct)
    {
        if (machine is null)
        {
            machine = new Machine(Graph ?? throw new InvalidOperationException("Graph is not set"), container, ct);
            MachineChanged.Raise(machine);
        }
        else
        {
            machine.CancellationToken = ct;
        }

        machine.Start();
        return machine.WhenNoOneActiveStateAsync();
    }

    public void OnDisable() => machine?.Suspend(keepStates: IsContinuous);
}
