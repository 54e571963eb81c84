using Game.Controller.Bonuses;
using Game.Data.Bonuses;

namespace Game.UI.Shop;

/// <summary>Takes an offer away for good once all of its bonuses are active.</summary>
public sealed class BonusPromo : Component
{
    [Inject] private BonusesController bonuses = null!;

    public required IReadOnlyList<Bonus> BonusCategories { get; init; }

    protected override void OnStart()
    {
        Listen(bonuses.OnActivated, Evaluate);
        if (bonuses.ActiveBonuses.Count > 0)
            Evaluate();
    }

    private void Evaluate()
    {
        if (BonusCategories.All(bonuses.IsActive))
            SceneObject.IsActive = false;
    }
}
