using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Engine.Rendering;

/// <summary>
/// What stands still: an item that has looked the same for long enough is placed in <see cref="Settled"/> once, and taken out
/// when it leaves; the table of what stands is keyed by a fingerprint of each item.
/// </summary>
public sealed partial class SceneTriangles
{
    // Long enough that a guest who pauses on the way stays among what moves.
    private const int SettlingFrames = 60;

    private void ClearSettled()
    {
        Settled.Clear();
        shades.Clear();
        litSettled.Clear();
        litShades.Clear();
        placed.Clear();
        (blankIndices, deadShadeIndices) = (0, 0);
        inUse = default;
        change = (0, 0, 0);
        isChangeSeenAnywhere = true;
        foreach (var item in standing.Values)
            item.IsPlaced = false;
    }

    /// <summary>The item once it has stood still long enough, placed in <see cref="Settled"/>; none before.</summary>
    /// <param name="index">Where the item is in the list, for what <see cref="LookUp"/> found of it.</param>
    /// <param name="still">Given the entry of an item that looks as it did in the frame before but is not placed yet.</param>
    private Standing? Settle(in DrawItem item, int index, ref Standing? still)
    {
        ref readonly var known = ref lookedUp[index];
        var print = known.Print;

        // What stood at the start of the frame stands until it is forgotten at the end, and only a print that was new in the frame before
        // is added meanwhile: only for one of those may an item before this one have added what was not there at the start.
        var entry = known.Standing;
        if (entry is not null || (known.WasNew && standing.TryGetValue(print, out entry)))
        {
            // Another item that happens to leave the same print is drawn afresh in every frame.
            if (!IsSameDrawing(entry.Item, item))
                return null;
        }
        else
        {
            if (!known.WasNew)
            {
                newcomers.Add(print);
                return null;
            }

            // It has looked the same since the frame before.
            entry = spare.TryPop(out var reused) ? reused : Made();
            (entry.Frames, entry.Item, entry.Print) = (1, item, print);
            standing.Add(print, entry);
        }

        // Two meshes drawn alike in one place: the second one is drawn afresh.
        if (entry.LastSeen == frame)
            return null;
        (entry.LastSeen, seenInFrame) = (frame, seenInFrame + 1);

        // While the camera moves, building everything afresh is cheaper than settling it again at each step.
        if (++entry.Frames <= SettlingFrames || frame - lookedSince < SettlingFrames)
        {
            still = entry;
            return null;
        }
        if (!entry.IsPlaced)
            Place(entry, item);
        return entry;
    }

    private static bool IsSameBits(in DrawItem a, in DrawItem b) =>
        a.Mesh == b.Mesh && a.Material == b.Material && Bitwise.Equal(a.Transform, b.Transform) && Bitwise.Equal(a.Tint, b.Tint)
        && Bitwise.Equal(a.Indoor, b.Indoor);

    /// <summary>
    /// Tells items apart as <see cref="IsSameDrawing"/> does, short of a chance too small to matter: a newcomer taken for one seen in the
    /// frame before starts counting its frames one frame early.
    /// </summary>
    private static ulong Fingerprint(in DrawItem item)
    {
        const ulong Odd = 0x9E3779B97F4A7C15;
        var print = ((ulong)(uint)RuntimeHelpers.GetHashCode(item.Mesh) << 32 | (uint)RuntimeHelpers.GetHashCode(item.Material)) * Odd;
        var transform = item.Transform;
        var tint = Channels(item.Tint);

        // Adding zero makes a negative zero positive, as equality sees it.
        foreach (var row in (ReadOnlySpan<Vector4>)[transform.X + Vector4.Zero, transform.Y + Vector4.Zero, transform.Z + Vector4.Zero,
            transform.W + Vector4.Zero, tint + Vector4.Zero, new Vector4(item.Indoor + 0)])
        {
            var bits = row.AsVector128().AsUInt64();
            print = (print ^ bits.GetElement(0)) * Odd;
            print = (print ^ bits.GetElement(1) ^ (print >> 29)) * Odd;
        }

        return print;
    }

    private void Place(Standing entry, in DrawItem item)
    {
        (entry.FirstIndex, entry.FirstVertex, entry.IsPlaced) = (Settled.IndexCount, Settled.VertexCount, true);
        entry.LitFirst = litSettled.Count;
        entry.FacingCount = Add(Settled, item, item.Mesh.SolidFaces, look.Eye, look.Lighting, look.Speck, litSettled);
        entry.LitCount = litSettled.Count - entry.LitFirst;
        (entry.IndexCount, entry.VertexCount) = (Settled.IndexCount - entry.FirstIndex, Settled.VertexCount - entry.FirstVertex);
        (entry.ShadeFirstVertex, entry.ShadeFirstIndex) = (shades.VertexCount, shades.IndexCount);
        entry.ShadeLitFirst = litShades.Count;
        entry.ShadeFacingCount = item.Material.IsPlain ? 0
            : Add(shades, item, item.Mesh.TranslucentFaces, look.Eye, look.Lighting, look.Shade, litShades);
        entry.ShadeLitCount = litShades.Count - entry.ShadeLitFirst;
        (entry.ShadeVertexCount, entry.ShadeIndexCount) = (shades.VertexCount - entry.ShadeFirstVertex,
            shades.IndexCount - entry.ShadeFirstIndex);
        // The slots of what left are taken up before the list would grow: it keeps room for twice what is in use, as the buffers do.
        if (placed.Count == placed.Capacity)
            PackPlaced();
        entry.Slot = placed.Count;
        var (min, max) = (new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));
        foreach (var vertex in Settled.Vertices.AsSpan(entry.FirstVertex, entry.VertexCount))
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
        placed.Add(new Placed(entry.FirstIndex, entry.FirstIndex + entry.IndexCount, min, max) { Owner = entry });
        KeepRoom(entry);
        change.FirstIndex = Math.Min(change.FirstIndex, entry.FirstIndex);
        change.EndIndex = Settled.IndexCount;
    }

    /// <summary>Leaves out the slots of what left, in order, and tells each item that is still placed its new slot.</summary>
    private void PackPlaced()
    {
        var all = CollectionsMarshal.AsSpan(placed);
        var kept = 0;
        foreach (var item in all)
        {
            if (item.Owner is not { } owner)
                continue;
            owner.Slot = kept;
            all[kept++] = item;
        }

        placed.RemoveRange(kept, placed.Count - kept);
    }

    private void KeepRoom(Standing entry)
    {
        inUse = Counted(inUse, entry, 1);
        Settled.KeepRoomFor(2 * inUse.Vertices);
        shades.KeepRoomFor(2 * inUse.ShadeVertices);
        litSettled.EnsureCapacity(2 * inUse.Lit);
        litShades.EnsureCapacity(2 * inUse.ShadeLit);
        placed.EnsureCapacity(2 * inUse.Placed);
    }

    private static (int, int, int, int, int) Counted((int Vertices, int Lit, int ShadeVertices, int ShadeLit, int Placed) inUse,
        Standing entry, int sign) =>
        (inUse.Vertices + sign * entry.VertexCount, inUse.Lit + sign * entry.LitCount, inUse.ShadeVertices + sign * entry.ShadeVertexCount,
            inUse.ShadeLit + sign * entry.ShadeLitCount, inUse.Placed + sign);

    private void ForgetWhatLeft()
    {
        (lastNewcomers, newcomers) = (newcomers, lastNewcomers);
        newcomers.Clear();

        // Most frames, everything that stood is still there.
        if (seenInFrame < standing.Count)
            Forget();
        if (change.FirstIndex >= change.EndIndex)
            change = (change.FirstVertex, 0, 0);
    }

    /// <summary>With a quarter to spare, for a list that swings as guests come and go.</summary>
    private void MakeRoomToStand(int itemCount)
    {
        if (madeStanding >= itemCount)
            return;
        var count = itemCount + itemCount / 4;
        standing.EnsureCapacity(count);
        for (; madeStanding < count; madeStanding++)
            spare.Push(new Standing());
    }

    private Standing Made()
    {
        madeStanding++;
        return new Standing();
    }

    private void Forget()
    {
        foreach (var entry in standing.Values)
        {
            if (entry.LastSeen == frame)
                continue;
            if (entry.IsPlaced)
            {
                changedAreas.Add(Footprint(entry.FirstVertex, entry.VertexCount));

                Settled.Blank(entry.FirstIndex, entry.IndexCount);
                ref var slot = ref CollectionsMarshal.AsSpan(placed)[entry.Slot];
                (slot.EndIndex, slot.Owner) = (entry.FirstIndex, null);
                blankIndices += entry.IndexCount;
                deadShadeIndices += entry.ShadeIndexCount;
                inUse = Counted(inUse, entry, -1);
                (change.FirstIndex, change.EndIndex) = (Math.Min(change.FirstIndex, entry.FirstIndex),
                    Math.Max(change.EndIndex, entry.FirstIndex + entry.IndexCount));
            }

            standing.Remove(entry.Print);
            spare.Push(entry.Reset());
        }

        // Once most of it is blank, drawing it costs more than building it again.
        if ((blankIndices > Settled.IndexCount / 2 && blankIndices > 0)
            || (deadShadeIndices > shades.IndexCount / 2 && deadShadeIndices > 0))
        {
            ClearSettled();
            foreach (var entry in standing.Values)
            {
                if (entry.Frames > SettlingFrames)
                    Place(entry, entry.Item);
            }
        }
    }

    /// <summary>The triangles of an item in <see cref="Settled"/>, none once it left, and the box round them in the world.</summary>
    /// <param name="Area">Where the box appears in the view numbered <paramref name="View"/>.</param>
    private record struct Placed(int FirstIndex, int EndIndex, Vector3 WorldMin, Vector3 WorldMax, ViewArea Area = default, int View = -1)
    {
        /// <summary>What is placed here; none once it left.</summary>
        public Standing? Owner { get; set; }
    }

    /// <summary>Where the solid faces of a part not yet settled lie in the picture of a frame, and what they were built from.</summary>
    private record struct KeptFaces(
        DrawItem Item, int Frame, int FirstVertex, int VertexCount, int FirstIndex, int IndexCount, int FacingCount);

    /// <summary>An item that was drawn in the last picture, and how long it has looked the same.</summary>
    private sealed class Standing
    {
        public DrawItem Item;
        public ulong Print;
        public int LastSeen;
        public int Frames;
        public bool IsPlaced;
        public int FirstIndex;
        public int IndexCount;
        public int FirstVertex;
        public int VertexCount;
        public int FacingCount;
        public int Slot;
        public int ShadeFirstVertex;
        public int ShadeVertexCount;
        public int ShadeFirstIndex;
        public int ShadeIndexCount;
        public int ShadeFacingCount;
        public int LitFirst;
        public int LitCount;
        public int ShadeLitFirst;
        public int ShadeLitCount;
        public KeptFaces Kept;

        public Standing Reset()
        {
            (LastSeen, Frames, IsPlaced, Item, Kept) = (0, 0, false, default, default);
            return this;
        }
    }

    /// <summary>Whether two items draw the same triangles, wherever the camera is.</summary>
    private static bool IsSameDrawing(in DrawItem a, in DrawItem b) =>
        a.Mesh == b.Mesh && a.Material == b.Material && a.Transform == b.Transform && a.Tint == b.Tint && a.Indoor == b.Indoor;
}
