using Game.View.Interaction;

namespace Game.UI.Units;

/// <summary>Shows an element in the unit's overlay for as long as an animation plays that has a cause worth showing.</summary>
public abstract class AnimationOverlay : Component
{
    private readonly Dictionary<object, Scope> scopes = [];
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

    /// <summary>An element about what the info describes, in a scope that holds the info, kept for the next time.</summary>
    protected UnitOverlayElement Instantiate<TInfo>(Template<UnitOverlayElement> template, TInfo info) where TInfo : notnull
    {
        if (!scopes.TryGetValue(info, out var scope))
            scopes[info] = scope = Container.With(info);
        return template.Instantiate(SceneObject, scope);
    }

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
