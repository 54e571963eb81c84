namespace Game.View.Modules;

/// <summary>Makes the two highlight materials blink. They are shared, so all highlighted modules blink in step.</summary>
public sealed class StyleView : Component
{
    [Inject] private StyleInfo info = null!;

    protected override void OnUpdate() => Paint((float)Math.Sin(FrameTime.RealTime * info.BlinkSpeed) * 0.5f + 0.5f);

    protected override void OnDestroy() => Paint(0);

    private void Paint(float phase)
    {
        info.HighlightOwned.Material.Color = info.HighlightOwned.Colors.Evaluate(phase);
        info.HighlightVacant.Material.Color = info.HighlightVacant.Colors.Evaluate(phase);
    }
}
