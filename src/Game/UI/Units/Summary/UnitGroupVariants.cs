namespace Game.UI.Units;

/// <summary>Keeps the parts of a unit's window that suit the unit, by whether it belongs to a group.</summary>
public sealed class UnitGroupVariants : Component
{
    [Inject] private UnitView unitView = null!;

    public required UnitsGroup Group { get; init; }
    public IReadOnlyList<SceneObject> ForMembers { get; init; } = [];
    public IReadOnlyList<SceneObject> ForOthers { get; init; } = [];

    protected override void OnStart() => (unitView.IsContained(Group) ? ForOthers : ForMembers).ForEach(part => part.IsActive = false);
}
