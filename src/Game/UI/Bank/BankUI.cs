/*
 * Compares each bank reward with the one before it to decide whether to open the window. Watch
 * holds the subscription and the previous reward; OnDisable ends that subscription, cancels a
 * pending opening and destroys the window if it is still alive.
 */
using Game.Controller.Bank;

namespace Game.UI.Bank;

/// <summary>Opens the bank window when a reward for time away arrives. While it is disabled, the window is held back.</summary>
public sealed class BankUI : Component
{
    private const int DelayFrames = 3;

    private readonly RestartableToken pendingShow = new();

    [Inject] private BankController? bank = null;
    [Inject] private IModalsController modals = null!;
    private BankModal? bankModal;
    private Lifetime? watching;

    public void SetReward(BankReward old, BankReward current)
    {
        var hasBecomeVerified = !old.Absence.IsVerified && current.Absence.IsVerified;
        // Going from nothing to something opens the window, and so does an unverified reward
        // becoming verified. A reward that merely grows does not.
        if (current.IsAny && (!old.IsAny || hasBecomeVerified))
            ShowModalAsync(pendingShow.Restart()).Forget();
    }

    public async Routine ShowModalAsync(CancellationToken token)
    {
        await Wait.Frames(DelayFrames, token);
        bankModal = modals.Show<BankModal>();
    }

    protected override void OnEnable() => Watch();

    protected override void OnStart() => Watch();

    protected override void OnDisable()
    {
        watching?.Dispose();
        watching = null;
        pendingShow.Cancel();
        if (bankModal.IsAlive())
            bankModal.SceneObject.Destroy();
    }

    private void Watch()
    {
        // Both OnEnable and OnStart come here. The first call that finds the bank subscribes, and
        // a later one returns, so rewards are not handled twice.
        if (bank is null || watching is not null)
            return;
        watching = new Lifetime();
        // Each watch starts from the empty reward, so the first one with anything in it opens the
        // window, even if it was seen before the component was disabled.
        var old = BankReward.Empty;
        watching.Bind(bank.Reward, current =>
        {
            SetReward(old, current);
            old = current;
        });
    }
}
