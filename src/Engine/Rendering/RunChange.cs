namespace Engine.Rendering;

/// <summary>The part of <see cref="SceneTriangles.Settled"/> that the last build changed; the vertices run to the end.</summary>
public readonly record struct RunChange(int FirstVertex, int FirstIndex, int EndIndex)
{
    /// <summary>What this and a later change changed together, for a host that skipped a picture.</summary>
    public RunChange Then(RunChange later) => FirstIndex >= EndIndex ? later with { FirstVertex = Math.Min(FirstVertex, later.FirstVertex) }
        : later.FirstIndex >= later.EndIndex ? this with { FirstVertex = Math.Min(FirstVertex, later.FirstVertex) }
        : new(Math.Min(FirstVertex, later.FirstVertex), Math.Min(FirstIndex, later.FirstIndex), Math.Max(EndIndex, later.EndIndex));
}
