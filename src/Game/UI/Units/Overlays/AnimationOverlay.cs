using Game.View.Interaction;

namespace Game.UI.Units;

/// <summary>Shows an element in the unit's overlay for as long as an animation plays that has a cause worth showing.</summary>
public abstract class AnimationOverlay : Component
{
    private readonly Dictionary<object, Scope> scopes = [];

    // A bubble's meshes are large and a unit changes its mind every few seconds, so an element that goes is kept hidden, and the
    // next element of that template over any unit is that one with another picture, moved there.
    private readonly HashSet<UnitOverlayElement> reusable = [];
    private UnitOverlayElement? overlayElement;
    private UnitOverlaySpares? spares;

    [Inject] protected Scope Container { get; private set; } = null!;
    [Inject] protected UnitView UnitView { get; private set; } = null!;

    protected UnitOverlay Overlay => SceneObject.Require<UnitOverlay>();

    private UnitOverlaySpares Spares => spares ??= UnitOverlays.SparesOf(SceneObject);

    protected override void OnStart()
    {
        if (UnitView.SceneObject.FindInChildren<UnitAnimatorController>(includeInactive: true) is { } animator)
            Listen(animator.OnActionAnimationChanged, (_, resolver) => Replace(CreateElement(resolver)));
    }

    protected abstract UnitOverlayElement? CreateElement(IAnimationResolver? resolver);

    /// <summary>
    /// An element about what the info describes, in a scope that holds the info, kept for the next time. It is a hidden one of
    /// the same template when there is one, brought over from the unit that showed it, injected again and moved last, where a new
    /// one would go.
    /// </summary>
    protected UnitOverlayElement Instantiate<TInfo>(Template<UnitOverlayElement> template, TInfo info) where TInfo : notnull
    {
        if (!scopes.TryGetValue(info, out var scope))
            scopes[info] = scope = Container.With(info);
        if (Spares.TryTake(template, out AnimationOverlay? owner, out UnitOverlayElement? spare))
        {
            if (owner != this)
                TakeOver(owner, spare);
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

    private void TakeOver(AnimationOverlay? owner, UnitOverlayElement spare)
    {
        owner?.reusable.Remove(spare);
        reusable.Add(spare);
        spare.SceneObject.SetParent(SceneObject);
        owner?.Overlay.UpdateElementsCount();
    }

    private void Put(UnitOverlayElement gone)
    {
        if (reusable.Contains(gone) && gone.IsAlive() && gone.SceneObject.Template is { } template)
        {
            gone.IsVisible.Value = false;
            Spares.Put(template, this, gone);
            return;
        }

        reusable.Remove(gone);
        gone.SceneObject.Destroy();
    }
}
