namespace Game.UI.Tutorial;

/// <summary>
/// Keeps the pointer off the lodge for the whole of a lesson. Without it a click between two steps, or through a window that is
/// fading, would open a room's window under the lesson's own.
/// </summary>
internal sealed class SceneShield : IDisposable
{
    private readonly UiObject shield;

    public SceneShield(ModalsInfo modals)
    {
        shield = new UiObject(nameof(SceneShield))
            .With(new UiLayer { SortingOrder = modals.ModalsOrderMin - modals.ModalsOrderDelta }, new HitArea());
        shield.Spawn();
    }

    public void Dispose() => shield.Destroy();
}
