/*
 * Builds a card for each kind in SpecialGroup, moves those already presented to the front, and
 * keeps order and count up to date as units are presented. The field nextPresentedIndex is the
 * place for the next such card and never goes back.
 */
namespace Game.UI.Units;

/// <summary>The album of special guests. Those who have stayed come first, in the order in which they were seen.</summary>
public sealed class UnitsSpecial : Component
{
    private readonly Dictionary<UnitId, SceneObject> cards = [];

    [Inject] private UnitsController units = null!;
    [Inject] private UnitsSlot unitsSlot = null!;
    [Inject] private Scope container = null!;

    private int nextPresentedIndex;

    public required UnitsGroup SpecialGroup { get; init; }
    public required LocalizeText CountLabel { get; init; }
    public required Template CardTemplate { get; init; }
    public required SceneObject SpecialUnitsPlace { get; init; }

    private IEnumerable<UnitInfo> SpecialUnits => units.Infos.Where(kind => kind.Group <= SpecialGroup);

    protected override void OnStart()
    {
        foreach (var kind in SpecialUnits)
        {
            if (cards.TryAdd(kind.Id, CardTemplate.Instantiate(SpecialUnitsPlace, container.With(kind))))
                UpdateCard(kind.Id);
        }

        UpdateCount();
        Listen(units.OnUnitPresented, unit =>
        {
            UpdateCount();
            UpdateCard(unit.Info.Id);
        });
    }

    private void UpdateCount() => CountLabel.Arguments = [units.GetCountPresented(SpecialGroup), SpecialUnits.Count()];

    private void UpdateCard(UnitId id)
    {
        // A unit of another group has no card and so uses up no index. With cards A B C, C seen
        // first goes to 0, giving C A B, and B seen next goes to 1, giving C B A. The order relies
        // on a kind being announced once.
        if (unitsSlot.IsPresented(id) && cards.TryGetValue(id, out var card))
            card.SiblingIndex = nextPresentedIndex++;
    }
}
