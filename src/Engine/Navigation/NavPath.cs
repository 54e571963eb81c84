namespace Engine.Navigation;

/// <summary>A way over the floor as straight legs between corners. Reuse one for many searches.</summary>
public sealed class NavPath
{
    /// <summary>From the start to the end, both included.</summary>
    public IReadOnlyList<Vector3> Corners => Points;

    /// <summary>False when the target cannot be reached; the path then ends as near to it as one can get.</summary>
    public bool IsComplete { get; internal set; }

    internal List<Vector3> Points { get; } = [];
}
