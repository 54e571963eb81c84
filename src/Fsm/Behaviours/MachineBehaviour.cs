/*
 * Builds a child scope of the object and its components, creates a machine on it at start, and
 * passes enabling, disabling and destruction on to that machine.
 */
using Orvelle.FSM.Controller;
using Orvelle.FSM.Data;

namespace Orvelle.FSM.Behaviours;

/// <summary>Runs a graph for its object from its start on. The logics can inject the object and any of its components.</summary>
public sealed class MachineBehaviour : Component, IMachineProvider
{
    /// <summary>
    /// Must be set before OnStart, because the Machine constructor already clones the graph's
    /// logics and injects them from it.
    /// </summary>
    private Scope machineContainer = null!;

    public GraphSource GraphSource { get; init; }

    public IGraph? Graph => GraphSource.Graph;

    public Machine? Machine { get; private set; }

    public Event<IMachine> MachineChanged { get; } = new();

    IMachine? IMachineProvider.Machine => Machine;

    protected override void OnStart()
    {
        if (Graph is null)
        {
            Log.Error($"{SceneObject.Name}: Graph is not set", this);
            return;
        }

        var machine = Machine = new Machine(Graph, machineContainer, DestroyToken);
        // Raised before the start, so that listeners can subscribe before the initial states are
        // entered, where a logic may trigger at once.
        Log.Guard(() => MachineChanged.Raise(machine));
        machine.Start();
    }

    protected override void OnEnable() => Machine?.Start();

    protected override void OnDisable() => Machine?.Stop();

    protected override void OnDestroy() => Machine?.Dispose();

    [Inject]
    private void InjectContainer(Scope resolver) => machineContainer = resolver.CreateChild(builder =>
    {
        builder.Instance(SceneObject);
        // Keyed by runtime type, so a logic asks for a component by its concrete class.
        foreach (var component in SceneObject.Components)
            builder.Instance(component.GetType(), component);
    });
}
