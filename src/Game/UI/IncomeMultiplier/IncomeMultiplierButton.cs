using Game.Controller.IncomeMultiplier;
using Game.UI.Shop;

namespace Game.UI.IncomeMultiplier;

/// <summary>Makes the button on its object open the multiplier's window, or the shop once a lasting bonus has replaced it.</summary>
public sealed class IncomeMultiplierButton : Component
{
    [Inject] private IModalsController modals = null!;
    [Inject] private IncomeMultiplierController incomeMultiplier = null!;

    protected override void OnStart() => Listen(SceneObject.Require<Button>().OnClick, Open);

    private void Open()
    {
        if (incomeMultiplier.IsActive.Value)
            modals.Show<IncomeMultiplierModal>();
        else
            modals.Show<ShopModal>(StoreCategory.Financial);
    }
}
