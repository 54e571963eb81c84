/*
 * Passes each payment on the button to the controller, which adds the time; the payment handler
 * does not close the window. It hides when the multiplier's active flag changes to false.
 */
using Game.Controller.IncomeMultiplier;

namespace Game.UI.IncomeMultiplier;

/// <summary>Sells time on the income multiplier, until a lasting bonus replaces it.</summary>
public sealed class IncomeMultiplierModal : Component
{
    [Inject] private IncomeMultiplierController incomeMultiplier = null!;
    [Inject] private IModal modal = null!;

    public required TradeButton AddTimeButton { get; init; }

    public void HideModal(bool isActive)
    {
        if (!isActive)
            modal.Hide();
    }

    protected override void OnStart()
    {
        Listen(AddTimeButton.OnPaid, incomeMultiplier.AddTime);
        Listen(incomeMultiplier.IsActive.OnChanged, HideModal);
    }
}
