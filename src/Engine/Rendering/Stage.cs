namespace Engine.Rendering;

/// <summary>Everything of a world that is enabled and takes part in drawing the scene.</summary>
internal sealed class Stage
{
    public static Stage Current => World.Current.Get<Stage>();

    public RendererList Renderers { get; } = new();
    public List<ParticleEmitter> Emitters { get; } = [];
    public List<Camera> Cameras { get; } = [];
    public List<Sun> Suns { get; } = [];

    public ulong NextEmitterSeed { get; set; }
}
