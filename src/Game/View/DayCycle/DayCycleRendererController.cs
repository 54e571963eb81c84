namespace Game.View.DayCycle;

/// <summary>A renderer with the values that it accepts, each at its initial setting.</summary>
public sealed record RendererData(MeshRenderer Renderer, IReadOnlyList<RendererProperty> Properties);

/// <summary>Lets a <see cref="DayCycleRenderTrigger"/> change how the body on this object is lit.</summary>
public sealed class DayCycleRendererController : Component
{
    private bool isInitialized;

    public IReadOnlyList<RendererData> RendererDatas { get; set; } = [];

    public void SetProperty(RendererProperty property) => SetProperty(property.Key, property.Value);

    /// <summary>A renderer that does not list the key is left alone.</summary>
    public void SetProperty(string key, float value)
    {
        Init();
        foreach (var (renderer, accepted) in RendererDatas)
            if (accepted.Any(property => property.Key == key)) renderer.SetValue(key, value);
    }

    protected override void OnCreate() => Init();

    private void Init()
    {
        if (isInitialized) return;
        isInitialized = true;
        foreach (var (renderer, properties) in RendererDatas)
        {
            foreach (var (key, value) in properties) renderer.SetValue(key, value);
        }
    }
}
