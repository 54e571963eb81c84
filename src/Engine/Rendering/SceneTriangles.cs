using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Engine.Rendering;

/// <summary>A lit point in world space.</summary>
/// <param name="Color">As <see cref="Engine.Color.Pack"/> gives it, with straight alpha.</param>
public readonly record struct SceneVertex(Vector3 Position, uint Color);

/// <summary>The part of <see cref="SceneTriangles.Settled"/> that the last build changed; the vertices run to the end.</summary>
public readonly record struct RunChange(int FirstVertex, int FirstIndex, int EndIndex)
{
    /// <summary>What this and a later change changed together, for a host that skipped a picture.</summary>
    public RunChange Then(RunChange later) => FirstIndex >= EndIndex ? later with { FirstVertex = Math.Min(FirstVertex, later.FirstVertex) }
        : later.FirstIndex >= later.EndIndex ? this with { FirstVertex = Math.Min(FirstVertex, later.FirstVertex) }
        : new(Math.Min(FirstVertex, later.FirstVertex), Math.Min(FirstIndex, later.FirstIndex), Math.Max(EndIndex, later.EndIndex));
}

/// <summary>Where something appears in a view, from -1 to 1 across it and up it.</summary>
public readonly record struct ViewArea(Vector2 Min, Vector2 Max)
{
    public bool Contains(in ViewArea other) => Vector2.Min(Min, other.Min) == Min && Vector2.Max(Max, other.Max) == Max;

    public bool Overlaps(in ViewArea other) => Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y;
}

/// <summary>
/// Turns a draw list into ready-lit triangles that face the camera. Flat shading makes that cheap, and it lets a host draw a whole
/// location in a few calls with no shader of its own: first the solid triangles, then, without writing depth, the translucent ones.
/// What has stood still for a while goes to <see cref="Settled"/>, which changes only where something arrives or leaves, so that a host
/// may keep it on the device; everything else is built again for each picture.
/// </summary>
public sealed partial class SceneTriangles
{
    // In square pixels. From afar a third of all faces are smaller, and a software renderer takes as long over each as over a wall.
    private const float SmallestSolid = 0.3f;
    private const float SmallestShade = 4;

    // Once a pixel spans more of the world than this, the picture is an overview, and both limits grow, up to the given factor.
    private const float OverviewPixel = 0.035f;
    private const float MostCoarseness = 5;

    // Long enough that a guest who pauses on the way stays among what moves.
    private const int SettlingFrames = 60;

    // Stretches of Settled closer than this many indices are drawn as one: a call costs about as much as that many blank triangles.
    private const int JoinedGap = 3 * 32;

    // The items with anything translucent, each as its nearness and its place in the list in one number, so that sorting them in order
    // of depth compares numbers and calls no comparer.
    private readonly List<ulong> translucent = [];
    private TriangleRun fresh = new();

    // The last picture's own triangles, from which a part that has stopped but not yet settled is copied rather than built again.
    private TriangleRun lastFresh = new();
    private Look lastLook;
    private bool isLookKept;

    // The translucent faces of what stood still, lit once and copied into each picture in order of depth.
    private readonly TriangleRun shades = new();

    // By fingerprint: every part that moves is looked for in each frame and never found, and a number costs far less to look for than
    // a whole item does.
    private readonly Dictionary<ulong, Standing> standing = [];
    private readonly Stack<Standing> spare = [];

    // Nearly everything in a list comes to stand in time, resting guests too: entries are made ahead for more than the longest list has
    // held, as it comes, rather than one at a time over minutes of play.
    private int madeStanding;

    // The fingerprints of what was drawn for the first time in this frame and in the one before. Only what is drawn alike in two frames
    // running stands, so that a moving part, new in every frame, is neither added to the table of what stands nor looked for and taken
    // out of it.
    private PrintSet newcomers = new();
    private PrintSet lastNewcomers = new();

    private readonly List<ViewArea> changedAreas = [];

    // What was placed in Settled, in the order placed, which is the order drawn.
    private readonly List<Placed> placed = [];

    // The faces of Settled and of the shades whose colour follows the light, with the light that they were last coloured for.
    private readonly List<LitFace> litSettled = [];
    private readonly List<LitFace> litShades = [];
    private int viewNumber;
    private bool isChangeSeenAnywhere;
    private Standing?[] settledItems = new Standing?[1024];
    private Look look;
    private int lookedSince;
    private int frame;
    private int seenInFrame;
    private int blankIndices;
    private int deadShadeIndices;

    // What of Settled and its shades is still in use. Blanks pile up to as much again before it is built anew, so each of its
    // buffers keeps room for twice this: a lodge in steady play then never grows them, which would cost megabytes at a time.
    private (int Vertices, int Lit, int ShadeVertices, int ShadeLit, int Placed) inUse;
    private Matrix4x4 viewProjection;
    private (int FirstVertex, int FirstIndex, int EndIndex) change;

    /// <summary>Unless cleared, what stands still goes to <see cref="Settled"/>. Pictures that are taken once need none.</summary>
    public bool Settles { get; init; } = true;

    /// <summary>The solid triangles of what stood still, unchanged but for <see cref="SettledChange"/> and blanked triangles.</summary>
    public TriangleRun Settled { get; } = new();

    public RunChange SettledChange => new(change.FirstVertex, change.FirstIndex, change.EndIndex);

    /// <summary>
    /// Where, in the view of the last build, a picture of <see cref="Settled"/> alone differs from one of it as it was before: where
    /// what left it showed, which is where any face that its leaving brought back can show too. Triangles added at the end are not
    /// counted, being drawn last. None if the change may show anywhere, as when the light or the view changed or it was built again.
    /// </summary>
    public ReadOnlySpan<ViewArea> ChangedAreas => isChangeSeenAnywhere ? [] : CollectionsMarshal.AsSpan(changedAreas);

    /// <summary>Whether <see cref="ChangedAreas"/> tells all that changed in the picture of <see cref="Settled"/>.</summary>
    public bool IsChangeConfined => !isChangeSeenAnywhere;

    /// <summary>The triangles in <see cref="Settled"/> that draw something.</summary>
    public int SettledTriangleCount => (Settled.IndexCount - blankIndices) / 3;

    /// <summary>What was built for this picture alone: the first <see cref="VertexCount"/> are in use.</summary>
    public SceneVertex[] Vertices => fresh.Vertices;

    /// <summary>Three to a triangle; the first <see cref="IndexCount"/> are in use.</summary>
    public int[] Indices => fresh.Indices;

    public int VertexCount => fresh.VertexCount;
    public int IndexCount => fresh.IndexCount;

    /// <summary>The faces whose colours the last build worked out again because the light changed, settled or shades.</summary>
    public int RelitFaceCount { get; private set; }

    /// <summary>Where the translucent triangles begin.</summary>
    public int SolidIndexCount { get; private set; }

    /// <summary>The triangles that face the camera, settled or not, including those left out as too small.</summary>
    public int FacingCount { get; private set; }

    /// <param name="pixelsHigh">The height of an orthographic picture in which faces too small to be missed may be left out.</param>
    public void Build(SceneDrawList list, float? pixelsHigh = null)
    {
        (FacingCount, RelitFaceCount, frame, seenInFrame) = (0, 0, frame + 1, 0);
        (fresh, lastFresh) = (lastFresh, fresh);
        fresh.Clear();
        changedAreas.Clear();
        isChangeSeenAnywhere = false;
        var pixel = list.Viewpoint.FieldOfView is null ? 2 * list.Viewpoint.Size / pixelsHigh ?? 0 : 0;
        var coarseness = Math.Clamp(MathF.Pow(pixel / OverviewPixel, 2), 1, MostCoarseness);
        var (speck, shade) = (SmallestSolid * coarseness * pixel * pixel, SmallestShade * coarseness * pixel * pixel);
        var (eye, lighting) = (list.Viewpoint.Eye, list.Lighting);
        Restart(new Look(eye, lighting, speck, shade));
        (isLookKept, lastLook) = (Bitwise.Equal(look, lastLook), look);
        if (list.Viewpoint.ViewProjection != viewProjection)
            (viewProjection, viewNumber) = (list.Viewpoint.ViewProjection, viewNumber + 1);

        translucent.Clear();
        pieces.Clear();
        var items = list.Items;
        if (settledItems.Length < items.Length)
            settledItems = new Standing?[2 * items.Length];
        if (Settles)
        {
            MakeRoomToStand(items.Length);
            LookUp(list);
        }

        for (var i = 0; i < items.Length; i++)
        {
            settledItems[i] = null;
            if (!items[i].IsTranslucent)
            {
                Standing? still = null;
                if (Settles && Settle(items[i], i, ref still) is { } settled)
                    FacingCount += (settledItems[i] = settled).FacingCount;
                else if (still is not null)
                    PlanStill(still, i, items[i]);
                else
                    PlanBuilt(i, items[i], isShade: false);
            }

            if (items[i].IsTranslucent || !items[i].Mesh.TranslucentFaces.IsEmpty)
                translucent.Add(DepthOrder(-items[i].Depth, i));
        }

        var solidPieces = pieces.Count;
        CollectionsMarshal.AsSpan(translucent).Sort();

        // Shadows lie under everything else that is translucent, however the meshes they belong to are ordered.
        foreach (var order in translucent)
        {
            var i = (int)(uint)order;
            if (settledItems[i] is { } settled)
            {
                PlanCopied(new Piece(i, false, shades, settled.ShadeFirstVertex, settled.ShadeVertexCount, settled.ShadeFirstIndex,
                    settled.ShadeIndexCount, settled.ShadeFacingCount));
            }
            else if (!items[i].Material.IsPlain)
            {
                PlanBuilt(i, items[i], isShade: true);
            }
        }

        foreach (var order in translucent)
        {
            var i = (int)(uint)order;
            if (items[i].IsTranslucent)
                PlanBuilt(i, items[i], isShade: false);
        }

        BuildPieces(list);
        SolidIndexCount = solidPieces < pieces.Count ? results[solidPieces].FirstIndex : fresh.IndexCount;
        ForgetWhatLeft();
    }

    /// <summary>
    /// A number that sorts as the pair of nearness and index would: the float's bits turned so that they run in its order as an unsigned
    /// number, above the index. Adding zero makes a negative zero positive, as comparison sees it.
    /// </summary>
    private static ulong DepthOrder(float nearness, int index)
    {
        var bits = BitConverter.SingleToUInt32Bits(nearness + 0f);
        var ordered = (bits & 0x8000_0000) != 0 ? ~bits : bits | 0x8000_0000;
        return (ulong)ordered << 32 | (uint)index;
    }

    /// <summary>Starts <see cref="Settled"/> again when the camera turns, zooms or the light changes.</summary>
    private void Restart(Look now)
    {
        change = (Settled.VertexCount, int.MaxValue, 0);
        if (now == look)
            return;

        // Light alone picks no other faces, as long as lamps neither come on nor go out: the settled ones are only coloured anew.
        if (now with { Lighting = look.Lighting } == look && now.Lighting.Darkness > 0 == look.Lighting.Darkness > 0)
        {
            look = now;
            Relight();
            isChangeSeenAnywhere |= change.FirstVertex < Settled.VertexCount;
            return;
        }

        (look, lookedSince) = (now, frame);
        ClearSettled();
    }

    private void Relight()
    {
        // A change too small to show in a byte of colour leaves the device as it is; the shades are copied afresh anyway.
        var (firstChanged, anyShade) = (change.FirstVertex, 0);
        var solid = CollectionsMarshal.AsSpan(litSettled);
        var shade = CollectionsMarshal.AsSpan(litShades);
        foreach (var entry in standing.Values)
        {
            if (!entry.IsPlaced)
                continue;
            ref readonly var item = ref entry.Item;
            RelitFaceCount += Relight(Settled, item, solid.Slice(entry.LitFirst, entry.LitCount), ref firstChanged)
                + Relight(shades, item, shade.Slice(entry.ShadeLitFirst, entry.ShadeLitCount), ref anyShade);
        }

        change.FirstVertex = firstChanged;
    }

    /// <summary>
    /// Colours the faces of an item that follow the light as <see cref="Add"/> would for this light. The light of a frame moves the
    /// colours far less than a step of a byte, so a face whose factor stayed within what its rounding allows keeps its colours untouched.
    /// </summary>
    // Light changes only at dusk and dawn, long after the start: compiled at its best at once, the first change costs what the rest do.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Relight(TriangleRun run, in DrawItem item, Span<LitFace> faces, ref int firstChanged)
    {
        if (faces.IsEmpty)
            return 0;
        var light = new ItemLight(item, look.Lighting);
        var source = item.Mesh.Vertices;
        var (isPlain, vertices, relit) = (item.Material.IsPlain, run.Vertices, 0);
        foreach (ref var face in faces)
        {
            var factor = face.IsLamplight ? light.Lamplight : light.On(face.Normal);
            if (Vector128.LessThanOrEqualAll(Vector4.Abs(factor - face.Factor).AsVector128(), face.Allowance.AsVector128()))
                continue;

            var allowance = new Vector4(float.PositiveInfinity);
            var vertex = face.FirstVertex;
            foreach (ref readonly var corner in source.Slice(face.Source, face.Count))
            {
                var color = Colour(factor, isPlain, corner.Color, ref allowance);
                if (vertices[vertex].Color != color)
                    (vertices[vertex], firstChanged) = (vertices[vertex] with { Color = color }, Math.Min(firstChanged, vertex));
                vertex++;
            }

            (face.Factor, face.Allowance, relit) = (factor, allowance, relit + 1);
        }

        return relit;
    }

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
        (entry.ShadeVertexCount, entry.ShadeIndexCount) = (shades.VertexCount - entry.ShadeFirstVertex, shades.IndexCount - entry.ShadeFirstIndex);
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
                var (min, max) = Footprint(entry.FirstVertex, entry.VertexCount);
                changedAreas.Add(new ViewArea(min, max));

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
        if ((blankIndices > Settled.IndexCount / 2 && blankIndices > 0) || (deadShadeIndices > shades.IndexCount / 2 && deadShadeIndices > 0))
        {
            ClearSettled();
            foreach (var entry in standing.Values)
            {
                if (entry.Frames > SettlingFrames)
                    Place(entry, entry.Item);
            }
        }
    }

    /// <summary>
    /// Gives the stretches of <see cref="Settled"/>, up to an index, that hold every triangle that may show inside an area of the view
    /// of the last build, in the order drawn: drawn there alone, and only there, they give what drawing everything up to that index would.
    /// </summary>
    /// <param name="stretches">Emptied first; each is a first index and the index after the last.</param>
    public void SettledWithin(in ViewArea area, int endIndex, List<(int First, int End)> stretches)
    {
        stretches.Clear();
        foreach (ref var item in CollectionsMarshal.AsSpan(placed))
        {
            if (item.FirstIndex >= endIndex)
                break;
            if (item.EndIndex <= item.FirstIndex)
                continue;
            if (item.View != viewNumber)
                (item.Area, item.View) = (Project(item.WorldMin, item.WorldMax), viewNumber);
            if (!item.Area.Overlaps(area))
                continue;

            var end = Math.Min(item.EndIndex, endIndex);
            if (stretches.Count > 0 && item.FirstIndex - stretches[^1].End <= JoinedGap)
                stretches[^1] = (stretches[^1].First, end);
            else
                stretches.Add((item.FirstIndex, end));
        }
    }

    /// <summary>Where a box of the world appears in the view, round its corners; everything if any is behind the eye.</summary>
    private ViewArea Project(Vector3 min, Vector3 max)
    {
        const float Margin = 1e-4f;
        var (least, most) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            var seen = Vector4.Transform(point, viewProjection);
            if (seen.W <= 0)
                return new ViewArea(new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));
            var flat = new Vector2(seen.X, seen.Y) / seen.W;
            (least, most) = (Vector2.Min(least, flat), Vector2.Max(most, flat));
        }

        return new ViewArea(least - new Vector2(Margin), most + new Vector2(Margin));
    }

    /// <summary>The rectangle round where the vertices appear in the view, from -1 to 1 across it; everything if any is behind the eye.</summary>
    private (Vector2 Min, Vector2 Max) Footprint(int firstVertex, int count)
    {
        // Wide enough for rounding, far too narrow for a pixel.
        const float Margin = 1e-4f;
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var vertex in Settled.Vertices.AsSpan(firstVertex, count))
        {
            var seen = Vector4.Transform(vertex.Position, viewProjection);
            if (seen.W <= 0)
                return (new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));
            var point = new Vector2(seen.X, seen.Y) / seen.W;
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return (min - new Vector2(Margin), max + new Vector2(Margin));
    }

    /// <param name="lit">Given, it is told each face added whose colour follows the light, for <see cref="Relight()"/>.</param>
    /// <returns>How many triangles face the camera.</returns>
    private static int Add(
        TriangleRun run, in DrawItem item, ReadOnlySpan<Face> faces, Vector4 eye, Lighting outdoors, float smallestSeen,
        List<LitFace>? lit = null)
    {
        var transform = item.Transform;
        if (faces.IsEmpty || !Matrix4x4.Invert(transform, out var inverse))
            return 0;

        var source = item.Mesh.Vertices;
        run.Reserve(source.Length);
        var localEye = Vector4.Transform(eye, inverse);
        var normalTransform = Matrix4x4.Transpose(inverse);
        var light = new ItemLight(item, outdoors);
        var place = new Placing(transform);
        var (isPlain, isUnlit) = (item.Material.IsPlain, item.Material.IsUnlit);
        var smallest = smallestSeen / MathF.Abs(transform.GetDeterminant());
        var facingCount = 0;

        // From infinitely far, as in an overview, a face's corner takes no part in whether it faces the eye: a corner times no distance
        // is a zero, and taking away a zero changes no sum but for the sign of one that is zero itself, which faces away either way.
        var isFar = localEye.W == 0;
        foreach (ref readonly var face in faces)
        {
            var corners = source.Slice(face.First, face.Count);
            var facing = isFar ? Vector3.Dot(face.Normal, localEye.AsVector3())
                : Vector3.Dot(face.Normal, localEye.AsVector3() - corners[0].Position * localEye.W);
            if (facing <= 0)
                continue;

            var factor = face.Surface == Surface.Lamplight ? light.Lamplight : light.Tint;
            if (factor.W <= 0)
                continue;

            facingCount += corners.Length - 2;
            if (face.Area * facing < smallest)
                continue;
            var isLitFace = face.Surface == Surface.Lit && !isUnlit;
            var normal = isLitFace ? Vector3.Normalize(Vector3.TransformNormal(face.Normal, normalTransform)) : default;
            if (isLitFace)
                factor = light.On(normal);

            var (firstVertex, allowance) = (run.VertexCount, new Vector4(float.PositiveInfinity));
            var followsLight = lit is not null && (isLitFace || face.Surface == Surface.Lamplight);
            var into = run.AddFace(corners.Length)[..corners.Length];
            if (followsLight)
            {
                for (var i = 0; i < into.Length; i++)
                    into[i] = new SceneVertex(place.At(corners[i].Position), Colour(factor, isPlain, corners[i].Color, ref allowance));
                lit!.Add(new LitFace(firstVertex, face.First, face.Count, !isLitFace, normal, factor, allowance));
            }
            else if (isPlain)
            {
                // Every corner takes the one colour.
                var color = Pack(factor);
                for (var i = 0; i < into.Length; i++)
                    into[i] = new SceneVertex(place.At(corners[i].Position), color);
            }
            else
            {
                for (var i = 0; i < into.Length; i++)
                    into[i] = new SceneVertex(place.At(corners[i].Position), Pack(factor * Channels(corners[i].Color)));
            }
        }

        return facingCount;
    }

    private static Vector4 Channels(Color color) => Unsafe.BitCast<Color, Vector4>(color);

    // Where, past a whole number, a channel that Pack is given changes its byte: the processor's conversion rounds either to the nearest
    // (at whole numbers, a half having been added) or in one direction (at halves). Outside 0 to 254 and a step, it does not change.
    private static readonly float PackedStep = Pack(new Vector4(1.25f)) == Pack(new Vector4(0.75f)) ? 0.5f : 0;

    /// <summary>A corner's colour under a face's factor.</summary>
    /// <param name="allowance">Lowered, for each channel, to how far the factor may move before this colour might round otherwise.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static uint Colour(Vector4 factor, bool isPlain, Color corner, ref Vector4 allowance)
    {
        // The margin is far beyond the rounding errors of the products.
        const float Margin = 1 / 256f;
        var channels = isPlain ? Vector4.One : Channels(corner);
        var value = factor * channels;
        var steps = value - new Vector4(PackedStep);
        var room = Vector4.Abs(steps - Vector4.Round(Vector4.Clamp(steps, Vector4.Zero, new Vector4(254))));
        var most = (room - new Vector4(Margin)) / channels;
        var isBlack = Vector4.Equals(channels, Vector4.Zero);
        allowance = Vector4.Min(allowance, Vector4.ConditionalSelect(isBlack, new Vector4(float.PositiveInfinity), most));
        return Pack(value);
    }

    // Color.Pack, for channels that run to 255, on all four at once: this is the innermost loop of drawing.
    private static uint Pack(Vector4 channels)
    {
        var whole = Vector128.ConvertToInt32Native(Vector4.ClampNative(channels + new Vector4(0.5f), Vector4.Zero, new(255)).AsVector128());
        return Vector128.Shuffle(whole.AsByte(), Vector128.Create(0x0C080400).AsByte()).AsUInt32().ToScalar();
    }

    /// <summary>The triangles of an item in <see cref="Settled"/>, none once it left, and the box round them in the world.</summary>
    /// <param name="Area">Where the box appears in the view numbered <paramref name="View"/>.</param>
    private record struct Placed(int FirstIndex, int EndIndex, Vector3 WorldMin, Vector3 WorldMax, ViewArea Area = default, int View = -1)
    {
        /// <summary>What is placed here; none once it left.</summary>
        public Standing? Owner { get; set; }
    }

    /// <summary>A face whose colour follows the light: where its corners are in a run and in its mesh, and what lit them.</summary>
    /// <param name="Normal">Turned into the world, for a face that is lit; none for one that fades in with the dark.</param>
    /// <param name="Allowance">For each channel, how far <paramref name="Factor"/> may move and leave the corners' colours alone.</param>
    private record struct LitFace(
        int FirstVertex, int Source, int Count, bool IsLamplight, Vector3 Normal, Vector4 Factor, Vector4 Allowance);

    /// <summary>What a face of an item is coloured by, before its corners' own colours: one way for a build and for a relight.</summary>
    private readonly struct ItemLight(in DrawItem item, Lighting outdoors)
    {
        private readonly Lighting lighting = outdoors.Indoors(item.Indoor);

        /// <summary>For a face that light does not change, in channels that run to 255.</summary>
        public Vector4 Tint { get; } = Channels(item.Tint) * 255;

        /// <summary>For a face that fades in with the dark outside.</summary>
        public Vector4 Lamplight { get; } = Channels(item.Tint) * 255 * new Vector4(1, 1, 1, outdoors.Darkness);

        /// <summary>For a lit face whose normal in the world is given.</summary>
        public Vector4 On(Vector3 normal) => Tint * new Vector4(lighting.On(normal), 1);
    }

    /// <summary>
    /// Moves points by a transform as <see cref="Vector3.Transform(Vector3, Matrix4x4)"/> does, to the bit, with the matrix's rows
    /// taken out once for all the points of a mesh instead of for each.
    /// </summary>
    private readonly struct Placing(in Matrix4x4 transform)
    {
        private readonly Vector4 x = new(transform.M11, transform.M12, transform.M13, transform.M14);
        private readonly Vector4 y = new(transform.M21, transform.M22, transform.M23, transform.M24);
        private readonly Vector4 z = new(transform.M31, transform.M32, transform.M33, transform.M34);
        private readonly Vector4 w = new(transform.M41, transform.M42, transform.M43, transform.M44);

        public Vector3 At(Vector3 point) =>
            (Vector4.MultiplyAddEstimate(z, new Vector4(point.Z), Vector4.MultiplyAddEstimate(y, new Vector4(point.Y), x * point.X)) + w)
            .AsVector3();
    }

    /// <summary>What the settled triangles were built for.</summary>
    private readonly record struct Look(Vector4 Eye, Lighting Lighting, float Speck, float Shade);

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
