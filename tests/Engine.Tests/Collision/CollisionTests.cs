/*
 * Checks ray casts against boxes and the enter and exit events of triggers. Place spawns each box
 * on the z axis, so distances and overlaps can be worked out along that one line.
 */
using Engine.Collision;

namespace Engine.Tests.Collision;

public sealed class CollisionTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_ray_hits_active_colliders_nearest_first_however_they_are_scaled()
    {
        // The far box is placed first, so the order of hits cannot come from the order of
        // spawning. The near one is stretched to a depth of 4 and met at 5 - 2 = 3, even though
        // its x scale is negative; the far one is met at 10 - 0.5 = 9.5.
        var far = Place(new BoxCollider(), z: 10);
        var near = Place(new BoxCollider(), z: 5);
        near.SceneObject.LocalScale = new Vector3(-1, 1, 4);
        Place(new BoxCollider(), z: 1).SceneObject.IsActive = false;
        Place(new TriggerBox(), z: 1);
        List<RayHit> hits = [];

        Colliders.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ), hits);

        Assert.Equal([(near, 3), (far, 9.5f)], hits.Select(hit => (hit.Collider, hit.Distance)));
        Assert.True(Colliders.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var nearest));
        Assert.Equal(hits[0], nearest);
    }

    [Fact]
    public void Every_entry_into_a_trigger_has_its_exit()
    {
        var inside = 0;
        var trigger = Place(new TriggerBox(), z: 5);
        trigger.OnEnter.AddListener(_ => inside++);
        trigger.OnExit.AddListener(_ => inside--);
        // This box overlaps the trigger but is no body, so it must not be counted.
        Place(new BoxCollider(), z: 5);
        // Each step builds on the one before, so their order matters. With the body at 0, a centre
        // of 3 moves the trigger to 2.5 to 3.5, out of reach; a depth of 8 then stretches it from
        // -1 to 7, over the body again.
        var body = Place(new BoxCollider { IsBody = true }, z: 5).SceneObject;
        (Action Change, int Inside)[] steps =
        [
            (() => { }, 1),
            (() => body.Position = Vector3.Zero, 0),
            (() => trigger.SceneObject.Position = Vector3.Zero, 1),
            (() => trigger.Enabled = false, 0),
            (() => trigger.Enabled = true, 1),
            (() => trigger.Center = new Vector3(0, 0, 3), 0),
            (() => trigger.Size = new Vector3(1, 1, 8), 1),
            (body.Destroy, 0),
        ];

        Assert.All(steps, step =>
        {
            step.Change();
            host.Step(2);
            Assert.Equal(step.Inside, inside);
        });
    }

    private static T Place<T>(T box, float z) where T : Box
    {
        new SceneObject { Position = new Vector3(0, 0, z) }.With(box).Spawn();
        return box;
    }
}
