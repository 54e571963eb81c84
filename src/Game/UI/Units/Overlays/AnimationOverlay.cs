using Game.View.Interaction;

namespace Game.UI.Units;

/// <summary>Shows an element in the unit's overlay for as long as an animation plays that has a cause worth showing.</summary>
public abstract class AnimationOverlay : Component
{
    private UnitOverlayElement? overlayElement;

    [Inject] protected Scope Container { get; private set; } = null!;
    [Inject] protected UnitView UnitView { get; private set; } = null!;

    protected UnitOverlay Overlay => SceneObject.Require<UnitOverlay>();

    protected override void OnStart()
    {
        if (UnitView.SceneObject.FindInChildren<UnitAnimatorController>(includeInactive: true) is { } animator)
            Listen(animator.OnActionAnimationChanged, (_, resolver) => Replace(CreateElement(resolver)));
    }

    protected abstract UnitOverlayElement? CreateElement(IAnimationResolver? resolver);

    protected void Replace(UnitOverlayElement? element)
    {
        if (element is null && overlayElement is null)
            return;
        overlayElement?.SceneObject.Destroy();
        overlayElement = element;
        element?.IsVisible.Value = true;
        Overlay.UpdateElementsCount();
    }
}
