using System.Runtime.InteropServices;

namespace Engine.Rendering;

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

    /// <summary>What the settled triangles were built for.</summary>
    private readonly record struct Look(Vector4 Eye, Lighting Lighting, float Speck, float Shade);

}
