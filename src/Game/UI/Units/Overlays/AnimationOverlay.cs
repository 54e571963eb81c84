using Game.View.Interaction;

namespace Game.UI.Units;

/// <summary>Shows an element in the unit's overlay for as long as an animation plays that has a cause worth showing.</summary>
public abstract class AnimationOverlay : Component
{
    private readonly Dictionary<object, Scope> scopes = [];

    // A bubble's meshes are large and a unit changes its mind every few seconds, so an element that goes is kept hidden, one of
    // each template, and the next element of that template is that one with another picture.
    private readonly Dictionary<Template, UnitOverlayElement> spares = [];
    private readonly HashSet<UnitOverlayElement> reusable = [];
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

    /// <summary>
    /// An element about what the info describes, in a scope that holds the info, kept for the next time. It is the hidden one of
    /// the same template when there is one, injected again and moved last, where a new one would go.
    /// </summary>
    protected UnitOverlayElement Instantiate<TInfo>(Template<UnitOverlayElement> template, TInfo info) where TInfo : notnull
    {
        if (!scopes.TryGetValue(info, out var scope))
            scopes[info] = scope = Container.With(info);
        if (spares.Remove(template, out var spare) && spare.IsAlive())
        {
            scope.InjectTree(spare.SceneObject);
            spare.SceneObject.SiblingIndex = SceneObject.Children.Count - 1;
            return spare;
        }

        var element = template.Instantiate(SceneObject, scope);
        reusable.Add(element);
        return element;
    }

    protected void Replace(UnitOverlayElement? element)
    {
        if (element is null && overlayElement is null)
            return;
        if (overlayElement is { } gone)
            Put(gone);
        overlayElement = element;
        element?.IsVisible.Value = true;
        Overlay.UpdateElementsCount();
    }

    private void Put(UnitOverlayElement gone)
    {
        if (reusable.Contains(gone) && gone.IsAlive() && gone.SceneObject.Template is { } template && !spares.ContainsKey(template))
        {
            gone.IsVisible.Value = false;
            spares[template] = gone;
            return;
        }

        reusable.Remove(gone);
        gone.SceneObject.Destroy();
    }
}
