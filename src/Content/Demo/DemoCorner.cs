using Engine.Rendering;

namespace Content.Demo;

/// <summary>A corner of a lodge that shows the engine at work.</summary>
public static class DemoCorner
{
    public static readonly Template Scene = new(() => new SceneObject("Demo").With(
        new SceneObject("Camera") { LocalEuler = new(35, 45, 0), LocalPosition = new(-1, 0.5f, 1) }.With(new Camera { OrthographicSize = 5 }),
        new SceneObject("Sun") { LocalRotation = Sun.DefaultRotation }.With(new Sun()),
        new SceneObject("Corner").With(new MeshRenderer { Mesh = DemoModels.Corner }),
        new SceneObject("Corner").With(new MeshRenderer { Mesh = DemoModels.MonsterBody })));
}
