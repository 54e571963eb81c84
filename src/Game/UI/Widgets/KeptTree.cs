using System.Runtime.InteropServices;

namespace Game.UI;

/// <summary>
/// A part's tree as it was last looked at, parents first, with only the branches that hold something: read in place of a walk of the
/// tree while the tree stays as it was, with each branch that is switched off passed over whole.
/// </summary>
/// <param name="hold">What an object holds, if anything, or whether it is left out with all under it.</param>
internal sealed class KeptTree<T>(Func<SceneObject, (bool IsLeftOut, T? Held)> hold) where T : class
{
    private readonly List<Node> nodes = [];
    private SceneObject? root;
    private int tree;

    /// <summary>Looks at the part's tree again if it is another part's, or has changed since it was last looked at.</summary>
    public KeptTree<T> Of(SceneObject part)
    {
        if (root != part || tree != part.TreeVersion)
        {
            nodes.Clear();
            Add(part);
            (root, tree) = (part, part.TreeVersion);
        }

        return this;
    }

    /// <summary>Lets go of the tree, so that a part which has gone is not kept alive.</summary>
    public void Forget()
    {
        nodes.Clear();
        root = null;
    }

    /// <summary>What the objects switched on hold, parents first.</summary>
    public Walk GetEnumerator() => new(CollectionsMarshal.AsSpan(nodes));

    /// <returns>Whether the branch holds something, and so was kept.</returns>
    private bool Add(SceneObject part)
    {
        var (isLeftOut, held) = hold(part);
        if (isLeftOut)
            return false;
        var at = nodes.Count;
        nodes.Add(new Node(part, held));
        var holds = held is not null;
        var children = part.Children;
        for (var i = 0; i < children.Count; i++)
            holds |= Add(children[i]);
        if (!holds)
            nodes.RemoveRange(at, nodes.Count - at);
        else
            nodes[at] = nodes[at] with { End = nodes.Count };
        return holds;
    }

    public ref struct Walk(Span<Node> nodes)
    {
        private readonly Span<Node> nodes = nodes;
        private int next;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (next < nodes.Length)
            {
                ref readonly var node = ref nodes[next];
                if (!node.Part.IsActiveInHierarchy)
                {
                    next = node.End;
                    continue;
                }

                next++;
                if (node.Held is { } held)
                {
                    Current = held;
                    return true;
                }
            }

            return false;
        }
    }

    /// <param name="End">Where the branch under it ends among the nodes.</param>
    public readonly record struct Node(SceneObject Part, T? Held, int End = 0);
}
