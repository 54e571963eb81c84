namespace Orvelle.FSM.Data;

/// <summary>A named state; without a logic it only marks where the machine is.</summary>
public sealed class State(string name, IStateLogic? logic = null) : IState
{
    public string Name => name;

    public IStateLogic? Logic => logic;

    public override string ToString() => $"{Name}[{Logic?.GetType().FullName ?? "null"}]";
}
