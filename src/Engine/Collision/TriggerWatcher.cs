using System.Runtime.InteropServices;

namespace Engine.Collision;

/// <summary>Tests bodies against trigger boxes once a frame. A body that stands still costs nothing while no box changes.</summary>
internal sealed class TriggerWatcher
{
    private readonly List<Volume> volumes = [];
    private readonly List<Body> bodies = [];
    private readonly List<(Event<BoxCollider> Event, BoxCollider Body)> reports = [];

    public TriggerWatcher() => World.Current.On(FramePhase.Triggers).AddListener(Step);

    public void Add(TriggerBox box)
    {
        if (!volumes.Exists(volume => volume.Box == box))
            volumes.Add(new Volume(box, Vector3.NaN, Vector3.NaN));
    }

    public void Add(BoxCollider collider)
    {
        if (!bodies.Exists(body => body.Collider == collider))
            bodies.Add(new Body(collider));
    }

    private void Step()
    {
        var haveBoxesChanged = volumes.RemoveAll(static volume => !volume.Box.IsActiveAndEnabled) > 0 | MeasureVolumes();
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

    private bool MeasureVolumes()
    {
        var hasChanged = false;
        foreach (ref var volume in CollectionsMarshal.AsSpan(volumes))
        {
            var bounds = volume.Box.WorldBounds;
            hasChanged |= bounds.Min != volume.Min || bounds.Max != volume.Max;
            volume = new Volume(volume.Box, bounds.Min, bounds.Max);
        }

        return hasChanged;
    }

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

        foreach (ref var volume in CollectionsMarshal.AsSpan(volumes))
        {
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

    private readonly record struct Volume(TriggerBox Box, Vector3 Min, Vector3 Max);

    private sealed class Body(BoxCollider collider)
    {
        public BoxCollider Collider { get; } = collider;
        public List<TriggerBox> Inside { get; } = [];
        public Vector3 Point { get; set; } = Vector3.NaN;
    }
}
