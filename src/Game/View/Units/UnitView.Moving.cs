namespace Game.View.Units;

// Walking to modules, alone or behind a leader, and pushing things about.
public sealed partial class UnitView
{
    private readonly ReactiveValue<bool?> isFollowing = new();
    private readonly ReactiveValue<bool?> isFollowed = new();

    /// <summary>Null unless this unit is being led; then whether it keeps up.</summary>
    public IReadOnlyReactive<bool?> IsFollowing => isFollowing;

    /// <summary>Null unless this unit leads another; then whether that one keeps up.</summary>
    public IReadOnlyReactive<bool?> IsFollowed => isFollowed;

    public Event<SceneObject> OnGoStart { get; } = new();
    public Event<SceneObject> OnGoFinish { get; } = new();
    public Event<Moveable> OnMoveStart { get; } = new();
    public Event<Moveable> OnMoveFinish { get; } = new();

    /// <summary>Walks to the nearest module of that kind, built or not.</summary>
    public void Go(ModuleId moduleId, CancellationToken token, MoveSpeed moveSpeed = default, UnitView? leader = null) =>
        Go(NearestOf(ViewsOf(moduleId)), token, moveSpeed, leader);

    /// <summary>Walks to a free point of the module. With a leader, that unit walks there and this one follows it.</summary>
    public void Go(ModuleView? moduleView, CancellationToken token, MoveSpeed moveSpeed = default, UnitView? leader = null)
    {
        if (!moduleView.IsAlive())
            return;

        var space = moduleView.SceneObject;
        var point = space.ToLocal(moduleView.GetFreeFloorPoint());
        if (leader is not null)
        {
            GoAsync(space, point, leader, moveSpeed, token).Forget();
            return;
        }

        // The walk of every unit, all day: what it needs goes as an argument, not in a closure.
        RunWhileEnabled(
            static (walk, cancel) => walk.View.Arrive(walk.Space, walk.Point, walk.MoveSpeed, cancel),
            (View: this, Space: space, Point: point, MoveSpeed: moveSpeed), token).Forget();
    }

    /// <summary>The first of the nearest, as the scene's ordering by distance would give it.</summary>
    private ModuleView? NearestOf(IReadOnlyList<ModuleView> views)
    {
        ModuleView? nearest = null;
        var least = 0f;
        for (var i = 0; i < views.Count; i++)
        {
            var distance = views[i].SceneObject.SquaredDistanceTo(SceneObject);
            if (nearest is null || distance.CompareTo(least) < 0)
                (nearest, least) = (views[i], distance);
        }

        return nearest;
    }

    public void GoHome(CancellationToken token, MoveSpeed moveSpeed = default) => Go(HomeModule, token, moveSpeed);

    /// <summary>
    /// The walk of <see cref="GoAsync(SceneObject, Vector3, MoveSpeed, CancellationToken)"/>: the agent's walk itself, which gives
    /// the speed back as it ends, and at whose end a pooled arrival puts the unit on its point unless it was cancelled. A routine of
    /// its own around the walk would cost one at every walk of every unit.
    /// </summary>
    private Routine Arrive(SceneObject space, Vector3 localPoint, MoveSpeed moveSpeed, CancellationToken cancel)
    {
        // What the listeners throw ends the walk before it starts, as it would a walk of its own: whoever awaits it hears of it,
        // and one left to run logs all but a cancellation.
        try
        {
            OnGoStart.Raise(space);
        }
        catch (Exception exception)
        {
            return Routine.FromException(exception);
        }

        var arrival = spareArrivals is { Count: > 0 } ? spareArrivals.Pop() : new Arrival(this);
        (arrival.Space, arrival.LocalPoint) = (space, localPoint);
        // The walk gives its speed back first, so the unit stands at its old speed when it is told of the arrival.
        return (arrival.Walk = WalkTo(space.ToWorld(localPoint), moveSpeed, cancel)).AtEnd(arrival.Run);
    }

    /// <summary>Ends cancelled, by a throw, when it was cancelled.</summary>
    public Routine GoAsync(SceneObject space, Vector3 localPoint, MoveSpeed moveSpeed, CancellationToken token) => RunWhileEnabled(
        static (walk, cancel) => walk.View.Arrive(walk.Space, walk.Point, walk.MoveSpeed, cancel),
        (View: this, Space: space, Point: localPoint, MoveSpeed: moveSpeed), token);

    /// <summary>The leader sets off once this unit is near, and waits whenever it falls behind. Ends when the leader has arrived.</summary>
    public Routine GoAsync(SceneObject space, Vector3 localPoint, UnitView leader, MoveSpeed moveSpeed, CancellationToken token) =>
        RunWhileEnabled(async cancel =>
        {
            await BeLed(space, localPoint, leader, moveSpeed, cancel);
            OnGoFinish.Raise(space);
        }, token).SuppressCancellation();

    public void Follow(UnitView leader, CancellationToken token) => FollowAsync(leader, null, token).Forget();

    /// <summary>Keeps near another unit until cancelled or that one is gone, and tells when it has caught up or fallen behind.</summary>
    public Routine FollowAsync(UnitView leader, Action<bool>? onNear, CancellationToken token) => RunWhileEnabled(async cancel =>
    {
        var wasNear = false;
        while (leader.IsAlive() && !cancel.IsCancellationRequested)
        {
            var reach = leader.Agent.Radius + Agent.Radius + Agent.StoppingDistance;
            var toLeader = leader.SceneObject.Position - SceneObject.Position;
            if (wasNear ? toLeader.Length() > reach * MathF.PI : toLeader.Length() < reach * Const.Golden)
            {
                wasNear = !wasNear;
                onNear?.Invoke(wasNear);
            }

            NavMesh.Current.Raycast(
                leader.SceneObject.Position, leader.SceneObject.Position - toLeader.Normalized() * reach, out var behind);
            var frame = FrameTime.Frame;
            await Agent.GoAsync(behind, cancel, urgentPath: true);
            if (FrameTime.Frame == frame)
                await Wait.Frame(cancel);
        }
    }, token);

    /// <summary>Whether the unit is on the module's floor, give or take half a metre, at any height.</summary>
    public bool IsInside(ModuleView? moduleView)
    {
        if (!moduleView.IsAlive())
            return false;

        var bounds = moduleView.LocalBounds;
        return (bounds with { Size = bounds.Size + Vector3.One })
            .Contains(moduleView.SceneObject.ToLocal(SceneObject.Position) with { Y = bounds.Center.Y });
    }

    public bool IsInsideHomeModule() => IsInside(HomeModule);

    /// <summary>Pushes the nearest thing whose name contains the text to its destination, or back.</summary>
    public bool TryMove(string match, CancellationToken token, bool back = false)
    {
        foreach (var moveable in locationView.GetMoveables().Where(moveable => IsNamed(moveable, match)).NearestTo(SceneObject))
        {
            if (!moveable.TryStartAction(this, back, out var move))
                continue;
            MoveAsync(move, back, token).Forget();
            return true;
        }

        return false;
    }

    /// <summary>Puts the nearest thing whose name contains the text and that could be pushed out at its destination at once.</summary>
    public void PutMoved(string match)
    {
        foreach (var moveable in locationView.GetMoveables().Where(moveable => IsNamed(moveable, match)).NearestTo(SceneObject))
        {
            if (moveable.Actions.Count == 0
                && moveable.Activities.FirstOrDefault(activity => activity.CanGo(back: false)) is { } way)
            {
                (way.Object.Position, way.Object.Rotation) = (way.To.Position, way.To.Rotation);
                return;
            }
        }
    }

    public Routine MoveAsync(MoveableAction move, bool back, CancellationToken token) => Perform(async cancel =>
    {
        using var current = new TemporalAction(action, move);
        var (load, place) = (move.Info.Object, move.Info.Place ?? move.Info.Object);
        OnMoveStart.Raise(move.Interactable);
        await WalkTo(place.Position, MoveSpeed.Unchanged, cancel);
        move.IsActive.Value = true;
        var offset = Vector3.Distance(place.Position, load.Position);
        await Push(move.Info, move.Info.End(back), offset, cancel);
        Agent.Destination = load.Position - load.Forward * offset;
        move.IsActive.Value = false;
        OnMoveFinish.Raise(move.Interactable);
    }, () => $"'{this}' moving '{move}'", token);

    private static bool IsNamed(Component component, string match) =>
        component.SceneObject.Name.Contains(match, StringComparison.InvariantCultureIgnoreCase);

    /// <summary>Even when interrupted the load ends up at its target, so that it is never left in a corridor.</summary>
    private async Routine Push(MoveableActionInfo info, SceneObject target, float offset, CancellationToken token)
    {
        using var speed = new TemporalSpeedChange(this, info.Speed > Const.Tiny ? info.Speed : 0);
        Agent.Destination = target.Position;
        try
        {
            while (!Agent.HasArrived && Agent.RemainingDistance > info.Threshold)
            {
                await Wait.For(FramePhase.Navigation, token);
                (info.Object.Position, info.Object.Rotation) = (SceneObject.Position + SceneObject.Forward * offset, SceneObject.Rotation);
            }
        }
        finally
        {
            StopIfHeadingFor(target.Position);
            (info.Object.Position, info.Object.Rotation) = (target.Position, target.Rotation);
        }
    }

    /// <summary>The end of one walk of <see cref="Arrive"/>; back to its unit's spares before it tells of the arrival.</summary>
    private sealed class Arrival
    {
        private readonly UnitView owner;

        public Arrival(UnitView owner) => (this.owner, Run) = (owner, End);

        public Routine Walk { get; set; } = Routine.Completed;
        public SceneObject? Space { get; set; }
        public Vector3 LocalPoint { get; set; }

        /// <summary>Called once, as the walk ends.</summary>
        public Action Run { get; }

        private void End()
        {
            var (walk, space, localPoint) = (Walk, Space, LocalPoint);
            (Walk, Space) = (Routine.Completed, null);
            (owner.spareArrivals ??= new Stack<Arrival>()).Push(this);
            if (space is null || HasNotArrived(walk))
                return;
            try
            {
                owner.SceneObject.Position = space.ToWorld(localPoint);
                owner.OnGoFinish.Raise(space);
            }
            catch (OperationCanceledException)
            {
            }
            catch (Exception exception)
            {
                Log.Exception(exception, owner);
            }
        }

        /// <summary>Cancelled, or failed: the failure itself is the walk's, for whoever awaits or forgot it.</summary>
        private static bool HasNotArrived(Routine walk)
        {
            try
            {
                return walk.Quietly().GetResult();
            }
            catch (Exception)
            {
                return true;
            }
        }
    }

    private void StopIfHeadingFor(Vector3 destination)
    {
        if (Vector3.DistanceSquared(Agent.Destination, destination) < Const.Tiny)
            Agent.Stop();
    }

    private async Routine BeLed(SceneObject space, Vector3 localPoint, UnitView leader, MoveSpeed moveSpeed, CancellationToken token)
    {
        var (leaderSpeed, hasLeaderSetOff, hasLeaderArrived) = (leader.Agent.Speed, false, false);
        using var speed = new TemporalSpeedChange(this, MoveSpeed.Run);

        // Not linked to the token: both helpers must have ended before the flags and speeds are put back.
        using var helpers = new CancellationTokenSource();
        try
        {
            (isFollowing.Value, leader.isFollowed.Value) = (false, false);
            FollowAsync(leader, SetNear, helpers.Token).Forget();
            await Wait.Until(() => hasLeaderArrived, token);
        }
        finally
        {
            helpers.Cancel();
            (isFollowing.Value, leader.isFollowed.Value) = (null, null);
            leader.Agent.Speed = leaderSpeed;
        }

        void SetNear(bool isNear)
        {
            (isFollowing.Value, leader.isFollowed.Value) = (isNear, isNear);
            if (hasLeaderArrived)
                return;

            // "Unchanged" must still undo the leader's waiting.
            leader.Agent.Speed = leaderSpeed;
            leader.SetMoveSpeed(isNear ? moveSpeed : MoveSpeed.Stay);
            SetMoveSpeed(isNear ? moveSpeed : MoveSpeed.Run);
            if (isNear && !hasLeaderSetOff)
                Lead().Forget();
        }

        async Routine Lead()
        {
            hasLeaderSetOff = true;
            await leader.GoAsync(space, localPoint, moveSpeed, helpers.Token);
            hasLeaderArrived = true;
        }
    }
}
