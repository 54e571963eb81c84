using Game.Controller.Analytics;
using Game.Controller.Bank;

namespace Game.UI.Bank;

/// <summary>Reports what the bank window on its object offered and what the player made of it.</summary>
public sealed class BankRewardAnalytics : Component
{
    [Inject] private LocationsController locations = null!;
    [Inject] private AnalyticsController analytics = null!;
    [Inject] private BankController bank = null!;
    [Inject] private IModal modal = null!;
    private float multiplier = 1;
    private double softMoneyAmount;

    /// <summary>Reported as the balance.</summary>
    public required ParamId MoneyParam { get; init; }

    protected override void OnStart()
    {
        Bind(bank.Reward, Note);
        foreach (var offer in SceneObject.Find<BankModal>()?.MultiplyButtons ?? [])
            Listen(offer.Button.OnPaid, () => multiplier = offer.Multiplier);
        modal.ListenHidden(Report);
    }

    /// <summary>Paying empties the reward before the report is made.</summary>
    private void Note(BankReward reward)
    {
        if (reward.Money.Count > 0 && multiplier != 0)
            softMoneyAmount = reward.Money.Sum(money => money.Amount);
    }

    private void Report()
    {
        // The window pays what it showed on opening, though the income has moved on since.
        if (SceneObject.Find<BankModal>()?.Paid is { Money.Count: > 0 } paid)
            softMoneyAmount = paid.Money.Sum(money => money.Amount);
        Log();
    }

    private void Log() => analytics.LogEventAppAnalytics(
        "Offline_Reward",
        ("Balance", softMoneyAmount > 0 ? "Positive" : "Negative"),
        ("Type", multiplier switch { 1 => "Basic", 0 or 2 => "RV", 3 => "Crystals", _ => "" }),
        ("Money", multiplier > 0 ? softMoneyAmount * multiplier : softMoneyAmount),
        ("MoneyBalance", locations.CurrentLocation.Value?.RootModule.TryGetParam(MoneyParam, out var money) == true ? money.Value : 0));
}
