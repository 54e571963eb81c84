namespace Game.View.Locations;

/// <summary>An object that appears once its bonus is active, and stays.</summary>
public sealed class BonusView : Component
{
    [Inject] private BonusesController bonuses = null!;

    public required Bonus Bonus { get; init; }

    public void Show(IBonusController bonusController)
    {
        if (bonusController.Info == Bonus) SceneObject.IsActive = true;
    }

    protected override void OnStart()
    {
        SceneObject.IsActive = bonuses.IsActive(Bonus);
        Listen(bonuses.OnActivated, Show);
    }
}
