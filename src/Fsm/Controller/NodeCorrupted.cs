namespace Orvelle.FSM.Controller;

/// <summary>The record of a node whose logic failed.</summary>
public sealed class NodeCorrupted(INode node, Exception inner) : Exception($"{node.GetType()} {node} is corrupted", inner)
{
    public INode Node { get; } = node;
}
