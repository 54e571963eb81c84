/*
 * Builds a small scene from one template: camera, sun, furnished floor, a walking monster and the
 * panel on top. The monster's NavAgent walks the floor round the obstacles, and Patrol gives it a
 * new stop whenever it has arrived. The obstacle rectangles repeat by hand what DemoModels.Corner
 * draws, so a bed or wall moved there must be moved here too.
 */
using Engine.Animation;
using Engine.Navigation;
using Engine.Rendering;

namespace Content.Demo;

/// <summary>A corner of a lodge that shows the engine at work.</summary>
public static class DemoCorner
{
    /// <summary>
    /// The names must match the children made in Monster. The legs swing in opposite phase, and the
    /// body bobs twice while it rocks once.
    /// </summary>
    private static readonly AnimationClip Waddle = AnimationClip.Loop("Waddle", 0.7f)
        .Move("Body", Axis.Y, 0, 0.08f, 0, 0.08f, 0)
        .Turn("Body", Axis.Z, -5, 5, -5)
        .Turn("LeftLeg", Axis.X, -35, 35, -35)
        .Turn("RightLeg", Axis.X, 35, -35, 35);

    public static readonly Template Scene = new(() => new SceneObject("Demo").With(
        new SceneObject("Camera") { LocalEuler = new(35, 45, 0), LocalPosition = new(-1.2f, 0.8f, 1.2f) }.With(new Camera()),
        new SceneObject("Sun") { LocalRotation = Sun.DefaultRotation }.With(new Sun()),
        Model("Corner", DemoModels.Corner).With(
            new NavSurface { Clearance = 0.6f },
            new NavFloor { Area = new Rect(-4, -4, 8, 8) },
            new NavObstacle { Area = new Rect(-0.1f, -1, 0.2f, 5), IsWall = true },
            new NavObstacle { Area = new Rect(2.15f, 1.5f, 1.3f, 2.2f) }),
        Monster(new(-2, 0, 2.5f), new(1.2f, 0, 2.5f)),
        DemoPanel.Build()));

    /// <summary>
    /// The first stop is also the starting place, so at least one is required.
    /// </summary>
    private static SceneObject Monster(params Vector3[] stops) => Model("Monster", DemoModels.MonsterShadow, stops[0]).With(
        new NavAgent { Speed = 1.6f },
        new Patrol(stops),
        new Animator { Graph = AnimatorGraph.Playing(Waddle) },
        new ParticleEmitter { RateOverDistance = 2, StartSpeed = 0.3f, StartSize = 0.22f, StartColor = Color.White.WithAlpha(0.6f) },
        Model("Body", DemoModels.MonsterBody),
        Model("LeftLeg", DemoModels.MonsterLeg, new(-0.2f, 0.4f, 0)),
        Model("RightLeg", DemoModels.MonsterLeg, new(0.2f, 0.4f, 0)));

    private static SceneObject Model(string name, Mesh mesh, Vector3 at = default) =>
        new SceneObject(name) { LocalPosition = at }.With(new MeshRenderer { Mesh = mesh });

    private sealed class Patrol(Vector3[] stops) : Component
    {
        private int next;

        protected override void OnUpdate()
        {
            var agent = SceneObject.Require<NavAgent>();
            // The index rises before it is used: with two stops the targets run 1, 0, 1, 0, so the
            // first is not where the monster already stands.
            if (agent.HasArrived)
                agent.Destination = stops[++next % stops.Length];
        }
    }
}
