using Engine.Rendering;

namespace Content.Characters;

/// <summary>Keeps a hat or a prop lit like its wearer, whose own parts were listed for the day cycle before it was put on.</summary>
internal sealed class Attachment : Component
{
    private MeshRenderer? wearer;

    public required MeshRenderer Renderer { get; init; }

    public static Template Of(Mesh mesh) =>
        new(() => new SceneObject("Attachment")
            .With(new MeshRenderer { Mesh = mesh }.Keep(out var renderer), new Attachment { Renderer = renderer }));

    protected override void OnStart() => wearer = SceneObject.Parent?.FindInParents<MeshRenderer>();

    protected override void OnLateUpdate() => Renderer.Indoor = wearer?.Indoor ?? 0;
}
