namespace Engine.UI;

/// <summary>
/// Lends meshes, and the arrays that hold their vertices, to the graphics that are drawn. A graphic gives its mesh back when it is
/// destroyed, and the pool takes back those of graphics that were not drawn for <see cref="Graphic.DrawsKeptUndrawn"/> draws. In a
/// full lodge bubbles, bars and dots come, hide, shrink away and go all the time, so what one gives back serves the next of about
/// its size, whatever its kind.
/// </summary>
internal sealed class UiMeshPool
{
    /// <summary>Guests leave and arrive in groups, each guest with a few dozen graphics: one group's meshes must serve the next.</summary>
    private const int MostKept = 4096;

    /// <summary>Draws between two looks for meshes whose graphics were not drawn.</summary>
    private const int LookEvery = 30;

    private readonly Stack<UiMesh> spare = [];
    private readonly List<UiMesh> lent = [];

    public ArrayShelf<UiVertex> Vertices { get; } = new();

    /// <summary>For vertices as they were last placed on screen.</summary>
    public ArrayShelf<UiDrawVertex> Placed { get; } = new();

    public ArrayShelf<TextureRun> Runs { get; } = new();

    /// <summary>How many times the interface has been drawn.</summary>
    public long Draws { get; private set; }

    public UiMesh Take(Graphic graphic)
    {
        var mesh = spare.TryPop(out var kept) ? kept : new UiMesh(this);
        (mesh.Holder, mesh.LastDrawn) = ((graphic, lent.Count), Draws);
        lent.Add(mesh);
        return mesh;
    }

    public void Return(UiMesh mesh)
    {
        var (index, last) = (mesh.Holder.Index, lent[^1]);
        (lent[index], last.Holder) = (last, last.Holder with { Index = index });
        lent.RemoveAt(lent.Count - 1);
        mesh.Holder = default;
        mesh.GiveBack();
        if (spare.Count < MostKept)
            spare.Push(mesh);
    }

    /// <summary>To be called once the whole interface has been drawn.</summary>
    public void Drawn()
    {
        if (++Draws % LookEvery != 0)
            return;
        for (var i = lent.Count - 1; i >= 0; i--)
        {
            // One given back is replaced by the last, which was looked at already.
            if (Draws - lent[i].LastDrawn > Graphic.DrawsKeptUndrawn)
                lent[i].Holder.Graphic?.GiveMeshBack();
        }
    }
}
