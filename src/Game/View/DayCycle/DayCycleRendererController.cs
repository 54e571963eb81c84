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
        // Walked by index: bodies cross a trigger box every few frames.
        for (var i = 0; i < RendererDatas.Count; i++)
        {
            var (renderer, accepted) = RendererDatas[i];
            if (Accepts(accepted, key)) renderer.SetValue(key, value);
        }
    }

    private static bool Accepts(IReadOnlyList<RendererProperty> accepted, string key)
    {
        for (var i = 0; i < accepted.Count; i++)
        {
            if (accepted[i].Key == key)
                return true;
        }

        return false;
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
