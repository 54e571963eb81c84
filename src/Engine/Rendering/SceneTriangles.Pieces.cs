using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>
/// The triangles built for each picture alone are first planned as pieces in the order drawn, each an item's faces to build or
/// triangles to copy from another run. The pieces are then cut into a few contiguous parts, built side by side on the host's workers,
/// each into a run of its own, and joined in order: the output is, to the bit, what building the pieces one after another gives.
/// </summary>
public sealed partial class SceneTriangles
{
    // Below this many corners to build in all, handing parts to other cores costs more than it saves.
    private const int LeastSplitCost = 8192;

    // A worker that starts late leaves its parts to the others: cut finer than one part each, the work still ends together. Where a
    // part is handed out for about the cost of one exchange, six a worker wait less for the last part to end than three did.
    private const int PartsPerWorker = 6;

    // Copying a corner costs about this share of building one.
    private const int CopiedShare = 4;

    // Fewer items than this are looked up on one thread. A lodge seen whole may draw fewer than a thousand, and everything after the
    // look-up waits for it, the game's thread too once it has drawn the interface: split, the look-up ends sooner.
    private const int LeastSplitLookUp = 256;

    private readonly List<Piece> pieces = [];
    private LookedUp[] lookedUp = new LookedUp[1024];
    private (int Vertex, int Index)[] partStarts = new (int, int)[8];
    private PartedJoin? partedJoin;
    private PartedLookUp? partedLookUp;
    private Built[] results = new Built[1024];
    private int[] partEnds = new int[8];
    private TriangleRun[] partRuns = [];
    private long plannedCost;
    private SceneDrawList? building;
    private PartedBuild? partedBuild;

    /// <summary>Where the faces of moving parts are built: on spare cores, where the host has them.</summary>
    public IWorkers Workers { get; init; } = WorkersInOrder.Instance;

    /// <summary>
    /// Finds, for each solid item, its print, whether it stood at the start of the frame, and whether it was new in the frame before:
    /// reading tables that nothing changes meanwhile, and so on the host's workers.
    /// </summary>
    private void LookUp(SceneDrawList list)
    {
        if (lookedUp.Length < list.Items.Length)
            lookedUp = new LookedUp[2 * list.Items.Length];
        var parts = PartsFor(list.Items.Length, LeastSplitLookUp);
        building = list;
        try
        {
            if (parts == 1)
                LookUp(0, 1);
            else
                Workers.Run((partedLookUp ??= new PartedLookUp(this)).Into(parts), parts);
        }
        finally
        {
            building = null;
        }
    }

    private void LookUp(int part, int parts)
    {
        var items = building!.Items;
        var (first, end) = ((int)((long)items.Length * part / parts), (int)((long)items.Length * (part + 1) / parts));
        for (var i = first; i < end; i++)
        {
            if (items[i].IsTranslucent)
                continue;
            var print = Fingerprint(items[i]);
            var entry = standing.GetValueOrDefault(print);
            lookedUp[i] = new LookedUp(print, entry, entry is null && lastNewcomers.Contains(print));
        }
    }

    /// <summary>Into how many parts work of the given size is cut: one, below the least that is worth handing to other cores.</summary>
    private int PartsFor(long work, long leastSplit) => work < leastSplit || Workers.Width <= 1 ? 1 : PartsPerWorker * Workers.Width;

    /// <summary>Plans the solid faces of a part that stood still in the frame before as <see cref="Add"/> would build them: copied from
    /// that frame's picture when the part and the look are the same to the bit, since equal floats of other signs of zero may give other
    /// vertices.</summary>
    private void PlanStill(Standing entry, int index, in DrawItem item)
    {
        ref readonly var kept = ref entry.Kept;
        if (kept.Frame == frame - 1 && isLookKept && IsSameBits(kept.Item, item))
        {
            PlanCopied(new Piece(
                index, false, lastFresh, kept.FirstVertex, kept.VertexCount, kept.FirstIndex, kept.IndexCount, kept.FacingCount, entry));
        }
        else
            PlanBuilt(index, item, isShade: false, entry);
    }

    /// <param name="isShade">Whether the item's translucent faces are meant, or else its solid ones.</param>
    /// <param name="keeper">Given, it keeps where the faces are, so that the next frame may copy them.</param>
    private void PlanBuilt(int index, in DrawItem item, bool isShade, Standing? keeper = null)
    {
        pieces.Add(new Piece(index, isShade, null, 0, 0, 0, 0, 0, keeper) { Cost = item.Mesh.Vertices.Length });
        plannedCost += item.Mesh.Vertices.Length;
    }

    private void PlanCopied(Piece piece)
    {
        pieces.Add(piece with { Cost = piece.VertexCount / CopiedShare });
        plannedCost += piece.VertexCount / CopiedShare;
    }

    /// <summary>
    /// Builds the pieces planned into <see cref="fresh"/>, counts the triangles that face the camera, and tells the parts kept where they
    /// went.
    /// </summary>
    private void BuildPieces(SceneDrawList list)
    {
        var count = pieces.Count;
        if (results.Length < count)
            results = new Built[2 * count];
        var parts = PartsFor(plannedCost, LeastSplitCost);
        Cut(parts);
        building = list;
        try
        {
            if (parts == 1)
                BuildPart(0);
            else
                Workers.Run(partedBuild ??= new PartedBuild(this), parts);
        }
        finally
        {
            building = null;
            plannedCost = 0;
        }

        Join(parts, list.Items);
    }

    /// <summary>Cuts the pieces into contiguous parts of about equal cost.</summary>
    private void Cut(int parts)
    {
        if (partEnds.Length < parts)
            partEnds = new int[2 * parts];
        if (partRuns.Length < parts - 1)
        {
            var runs = new TriangleRun[parts - 1];
            partRuns.CopyTo(runs, 0);
            for (var i = partRuns.Length; i < runs.Length; i++)
                runs[i] = new TriangleRun();
            partRuns = runs;
        }

        var all = CollectionsMarshal.AsSpan(pieces);
        var (part, cost) = (0, 0L);
        for (var i = 0; i < all.Length && part < parts - 1; i++)
        {
            cost += all[i].Cost;
            while (part < parts - 1 && cost * parts >= plannedCost * (part + 1))
                partEnds[part++] = i + 1;
        }

        for (; part < parts; part++)
            partEnds[part] = all.Length;
    }

    private void BuildPart(int part)
    {
        var run = part == 0 ? fresh : partRuns[part - 1];
        run.Clear();
        var items = building!.Items;
        var all = CollectionsMarshal.AsSpan(pieces);
        var (eye, lighting) = (look.Eye, look.Lighting);
        for (var i = part == 0 ? 0 : partEnds[part - 1]; i < partEnds[part]; i++)
        {
            ref readonly var piece = ref all[i];
            var (firstVertex, firstIndex) = (run.VertexCount, run.IndexCount);
            var facing = piece.FacingCount;
            if (piece.Source is { } source)
                run.Append(source, piece.FirstVertex, piece.VertexCount, piece.FirstIndex, piece.IndexCount);
            else
            {
                ref readonly var item = ref items[piece.Item];
                facing = piece.IsShade ? Add(run, item, item.Mesh.TranslucentFaces, eye, lighting, look.Shade)
                    : Add(run, item, item.Mesh.SolidFaces, eye, lighting, look.Speck);
            }

            results[i] = new Built(firstVertex, run.VertexCount - firstVertex, firstIndex, run.IndexCount - firstIndex, facing);
        }
    }

    /// <summary>
    /// Appends the runs of the later parts to the first, in order, each copied on a worker, and settles the accounts of every piece.
    /// </summary>
    private void Join(int parts, ReadOnlySpan<DrawItem> items)
    {
        if (partStarts.Length < parts)
            partStarts = new (int, int)[2 * parts];
        var (vertices, indices) = (fresh.VertexCount, fresh.IndexCount);
        for (var part = 1; part < parts; part++)
        {
            partStarts[part] = (vertices, indices);
            (vertices, indices) = (vertices + partRuns[part - 1].VertexCount, indices + partRuns[part - 1].IndexCount);
        }

        if (parts > 1)
        {
            fresh.Lengthen(vertices, indices);
            Workers.Run(partedJoin ??= new PartedJoin(this), parts - 1);
        }

        var all = CollectionsMarshal.AsSpan(pieces);
        for (var part = 0; part < parts; part++)
        {
            var (vertexShift, indexShift) = part == 0 ? (0, 0) : partStarts[part];

            for (var i = part == 0 ? 0 : partEnds[part - 1]; i < partEnds[part]; i++)
            {
                ref var result = ref results[i];
                (result.FirstVertex, result.FirstIndex) = (result.FirstVertex + vertexShift, result.FirstIndex + indexShift);
                FacingCount += result.FacingCount;
                if (all[i].Keeper is not { } keeper)
                    continue;
                ref var kept = ref keeper.Kept;
                if (all[i].Source is not null)
                    (kept.Frame, kept.FirstVertex, kept.FirstIndex) = (frame, result.FirstVertex, result.FirstIndex);
                else
                {
                    kept = new KeptFaces(items[all[i].Item], frame, result.FirstVertex, result.VertexCount, result.FirstIndex,
                        result.IndexCount, result.FacingCount);
                }
            }
        }
    }

    /// <summary>
    /// A stretch of the picture's own triangles: an item's faces to build, or, given a source, triangles to copy from it.
    /// </summary>
    /// <param name="Keeper">The part that stood still whose solid faces these are, told where they went.</param>
    private readonly record struct Piece(
        int Item, bool IsShade, TriangleRun? Source, int FirstVertex, int VertexCount, int FirstIndex, int IndexCount, int FacingCount,
        Standing? Keeper = null)
    {
        /// <summary>About what it takes to build or copy, in corners built.</summary>
        public int Cost { get; init; }
    }

    /// <summary>
    /// Where a piece went in the run of its part, and then in the picture's, and how many of its triangles face the camera.
    /// </summary>
    private record struct Built(int FirstVertex, int VertexCount, int FirstIndex, int IndexCount, int FacingCount);

    /// <summary>What <see cref="LookUp"/> found of an item.</summary>
    /// <param name="Standing">Its entry, if it stood at the start of the frame.</param>
    /// <param name="WasNew">Whether, standing nowhere then, it was drawn for the first time in the frame before.</param>
    private readonly record struct LookedUp(ulong Print, Standing? Standing, bool WasNew);

    private sealed class PartedLookUp(SceneTriangles owner) : IPartedWork
    {
        private int parts;

        public PartedLookUp Into(int parts)
        {
            this.parts = parts;
            return this;
        }

        public void RunPart(int part) => owner.LookUp(part, parts);
    }

    /// <summary>Copies the run of each part after the first to where it goes in the picture's.</summary>
    private sealed class PartedJoin(SceneTriangles owner) : IPartedWork
    {
        public void RunPart(int part) =>
            owner.fresh.CopyAt(owner.partStarts[part + 1].Vertex, owner.partStarts[part + 1].Index, owner.partRuns[part]);
    }

    private sealed class PartedBuild(SceneTriangles owner) : IPartedWork
    {
        public void RunPart(int part) => owner.BuildPart(part);
    }
}
