/*
 * Keeps a list of the elements among its children and makes at most one of them active. The list
 * is rebuilt when somebody reports a change of children; a change of an element's wish only marks
 * it dirty, and the choice is made in the late update. It grows in at start and shrinks away on
 * Hide, which destroys it at the end.
 */
namespace Game.UI.Units;

/// <summary>Floats over a unit and shows one of its elements: the last child that wishes to be visible.</summary>
public sealed class UnitOverlay : ZoomedOverlay
{
    private readonly List<UnitOverlayElement> elements = [];

    [Inject] private UnitView unitView = null!;

    private readonly Lifetime watching = new();
    private bool elementsDirty = true;
    private Action? setElementsDirty;
    private bool isHiding;

    /// <summary>The first row whose group holds the unit adds its template.</summary>
    public IReadOnlyList<GroupOverlay> GroupOverlays { get; init; } = [];

    /// <summary>To be called by whoever adds or removes an element.</summary>
    public void UpdateElementsCount()
    {
        // Drops the listeners of the previous list, or elements that stay would be listened to
        // twice.
        watching.Reset();
        elements.Clear();
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            // Doomed children are still listed here, so they are skipped, as are disabled
            // elements.
            if (!children[i].IsDoomed && children[i].Find<UnitOverlayElement>() is { Enabled: true } element)
            {
                elements.Add(element);
                watching.Listen(element.IsVisible.OnChanged, setElementsDirty ??= SetElementsDirty);
            }
        }

        UpdateElements();
    }

    public void Hide()
    {
        // Hide may come before the start, which then must not begin to grow the overlay again.
        isHiding = true;
        // Stops the growing tween, which would otherwise work on the same presence.
        Tween.Kill(this);
        Grow(0).Eased(Eases.InBack).OnComplete(SceneObject.Destroy);
    }

    protected override void OnStart()
    {
        Presence = 0;
        if (isHiding)
            return;
        SceneObject.Name = $"{unitView.Unit.Descriptor}";
        Follow(unitView.BodyAnchor);
        Grow(1).Eased(Eases.OutBack);
        if (GroupOverlays.FirstOrDefault(row => unitView.IsContained(row.Group)) is { } extra)
            extra.Template.Instantiate(SceneObject).SiblingIndex = extra.Order;
        UpdateElementsCount();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (elementsDirty)
            UpdateElements();
    }

    private Tween Grow(float presence) => Tween.To(() => Presence, value => Presence = value, presence, Const.GoldenInvSq).For(this);

    /// <summary>
    /// One step may change several wishes, as BusyOverlay does with its four; the flag turns them
    /// into one choice per frame.
    /// </summary>
    private void SetElementsDirty() => elementsDirty = true;

    private void UpdateElements()
    {
        elementsDirty = false;
        elements.RemoveAll(element => !element.IsAlive());
        // Later children win: if the first and second of three wish to be visible, the second is
        // shown. If none does, all are made inactive.
        var shown = elements.FindLast(element => element.IsVisible.Value);
        foreach (var element in elements)
            element.SceneObject.IsActive = element == shown;
    }

    /// <param name="Order">The place among the overlay's children.</param>
    public sealed record GroupOverlay(UnitsGroup Group, Template Template, int Order);
}
