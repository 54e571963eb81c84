using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.Collision;

/// <summary>Tests bodies against trigger boxes once a frame. A body that stands still costs nothing while no box changes.</summary>
internal sealed class TriggerWatcher
{
    /// <summary>The side of a square of the plan by which a body finds the boxes that may hold it.</summary>
    private const float Square = 4;

    /// <summary>The grid wraps round after this many squares.</summary>
    private const int GridSide = 32;

    /// <summary>No matrix has this version, so a new box is measured at once.</summary>
    private const long NeverMeasured = -1;

    private readonly List<Volume> volumes = [];

    /// <summary>Where each square's boxes begin in <see cref="boxesInSquares"/>; the last entry ends them.</summary>
    private readonly int[] firstOfSquare = new int[GridSide * GridSide + 1];

    /// <summary>The boxes whose bounds reach into each square, in the order of <see cref="volumes"/>.</summary>
    private readonly List<int> boxesInSquares = [];

    private readonly List<Body> bodies = [];
    private readonly List<(Event<BoxCollider> Event, BoxCollider Body)> reports = [];

    public TriggerWatcher() => World.Current.On(FramePhase.Triggers).AddListener(Step);

    public void Add(TriggerBox box)
    {
        if (!volumes.Exists(volume => volume.Box == box))
            volumes.Add(new Volume(box, Vector3.NaN, Vector3.NaN, NeverMeasured, default, default));
    }

    public void Add(BoxCollider collider)
    {
        if (!bodies.Exists(body => body.Collider == collider))
            bodies.Add(new Body(collider));
    }

    private void Step()
    {
        var haveBoxesChanged = volumes.RemoveAll(static volume => !volume.Box.IsActiveAndEnabled) > 0 | MeasureVolumes();
        if (haveBoxesChanged)
            Sort();
        foreach (var body in bodies)
        {
            var point = body.Collider.IsActiveAndEnabled
                ? Vector3.Transform(body.Collider.Center, body.Collider.SceneObject.WorldMatrix)
                : Vector3.NaN;
            if (haveBoxesChanged || point != body.Point)
                Move(body, point);
        }

        bodies.RemoveAll(static body => !body.Collider.IsActiveAndEnabled);
        Report();
    }

    /// <summary>
    /// A box whose matrix and shape are as they were when it was measured keeps its bounds, which would come out the same.
    /// </summary>
    private bool MeasureVolumes()
    {
        var hasChanged = false;
        foreach (ref var volume in CollectionsMarshal.AsSpan(volumes))
        {
            var box = volume.Box;
            ref readonly var matrix = ref box.SceneObject.WorldMatrix;
            var (version, center, size) = (box.SceneObject.WorldVersion, box.Center, box.Size);
            if (version == volume.Version && Bitwise.Equal(center, volume.Center) && Bitwise.Equal(size, volume.Size))
                continue;
            var bounds = new Bounds(center, size).Transformed(matrix);
            hasChanged |= bounds.Min != volume.Min || bounds.Max != volume.Max;
            volume = new Volume(box, bounds.Min, bounds.Max, version, center, size);
        }

        return hasChanged;
    }

    /// <summary>Lists each box in every square that its bounds reach into; one too wide or not measurable, in all of them.</summary>
    private void Sort()
    {
        var counts = firstOfSquare.AsSpan();
        counts.Clear();
        for (var pass = 0; pass < 2; pass++)
        {
            for (var index = 0; index < volumes.Count; index++)
            {
                var ((x0, x1), (z0, z1)) = (Squares(volumes[index].Min.X, volumes[index].Max.X),
                    Squares(volumes[index].Min.Z, volumes[index].Max.Z));
                for (var across = 0; across <= x1 - x0; across++)
                {
                    for (var along = 0; along <= z1 - z0; along++)
                    {
                        var square = ((x0 + across) & GridSide - 1) * GridSide + ((z0 + along) & GridSide - 1);
                        if (pass == 0)
                            counts[square + 1]++;
                        else
                            boxesInSquares[counts[square]++] = index;
                    }
                }
            }

            if (pass == 1)
                break;
            for (var square = 1; square < counts.Length; square++)
                counts[square] += counts[square - 1];
            CollectionsMarshal.SetCount(boxesInSquares, counts[^1]);
        }

        // The second pass moved each start to the next square's; shifting them back restores them.
        counts[..^1].CopyTo(counts[1..]);
        counts[0] = 0;
    }

    private static (int From, int To) Squares(float min, float max)
    {
        if (!float.IsFinite(min) || !float.IsFinite(max) || MathF.Abs(max - min) >= Square * (GridSide - 1))
            return (0, GridSide - 1);
        var (from, to) = ((int)MathF.Floor(MathF.Min(min, max) / Square), (int)MathF.Floor(MathF.Max(min, max) / Square));
        return to - from >= GridSide ? (0, GridSide - 1) : (from, to);
    }

    private static int SquareOf(Vector3 point) =>
        ((int)MathF.Floor(point.X / Square) & GridSide - 1) * GridSide + ((int)MathF.Floor(point.Z / Square) & GridSide - 1);

    private void Move(Body body, Vector3 point)
    {
        body.Point = point;
        for (var index = body.Inside.Count - 1; index >= 0; index--)
        {
            var box = body.Inside[index];
            if (box.IsActiveAndEnabled && box.Contains(point))
                continue;
            body.Inside.RemoveAt(index);
            reports.Add((box.OnExit, body.Collider));
        }

        // A point that is not a number is in no box.
        if (float.IsNaN(point.X) || float.IsNaN(point.Y) || float.IsNaN(point.Z))
            return;
        var all = CollectionsMarshal.AsSpan(volumes);
        var square = SquareOf(point);
        for (var entry = firstOfSquare[square]; entry < firstOfSquare[square + 1]; entry++)
        {
            ref var volume = ref all[boxesInSquares[entry]];
            if (Vector3.Clamp(point, volume.Min, volume.Max) != point || body.Inside.Contains(volume.Box) || !volume.Box.Contains(point))
                continue;
            body.Inside.Add(volume.Box);
            reports.Add((volume.Box.OnEnter, body.Collider));
        }
    }

    /// <summary>Comes last, because listeners may enable and disable boxes.</summary>
    private void Report()
    {
        foreach (var (report, collider) in reports)
        {
            try
            {
                report.Raise(collider);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, collider);
            }
        }

        reports.Clear();
    }

    /// <summary>The world bounds of a box, with the matrix version and the shape that they were made from.</summary>
    private readonly record struct Volume(TriggerBox Box, Vector3 Min, Vector3 Max, long Version, Vector3 Center, Vector3 Size);

    private sealed class Body(BoxCollider collider)
    {
        public BoxCollider Collider { get; } = collider;
        public List<TriggerBox> Inside { get; } = [];
        public Vector3 Point { get; set; } = Vector3.NaN;
    }
}
