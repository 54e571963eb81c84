using Game.Controller.Bank;

namespace Game.UI.Bank;

/// <summary>The HUD's way back to a reward that cannot be collected until the clock has been checked.</summary>
public sealed class BankButton : Component
{
    [Inject] private BankController bank = null!;
    [Inject] private IModalsController modals = null!;

    public void SetReward(BankReward reward) => SceneObject.IsActive = reward is { IsAny: true, Absence.IsVerified: false };

    protected override void OnStart()
    {
        if (SceneObject.Find<Button>() is not { } button)
            return;
        Listen(button.OnClick, () => modals.Show<BankModal>());
        Bind(bank.Reward, SetReward);
    }
}
