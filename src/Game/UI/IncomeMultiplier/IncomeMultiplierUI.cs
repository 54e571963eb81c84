/*
 * Drives the multiplier's widget from the controller's active flag. While the flag is set, a
 * countdown feeds the label and the progress bar; otherwise the shop entry is offered and the
 * label takes the unlimited text. OnStart first writes the multiplier's own rate, then lets active
 * income bonuses overwrite it with their combined rate.
 */
using Game.Controller.Bonuses;
using Game.Controller.IncomeMultiplier;
using Game.Data.Bonuses;

namespace Game.UI.IncomeMultiplier;

/// <summary>Shows the multiplier's rate and the time left on it, or else the lasting bonuses that have replaced it.</summary>
public sealed class IncomeMultiplierUI : Component
{
    private const string TimerId = IncomeMultiplierController.TimerId;

    [Inject] private IncomeMultiplierController incomeMultiplier = null!;
    [Inject] private TimeController time = null!;
    [Inject] private BonusesController bonuses = null!;

    public LocalizeText? TimerLabel { get; init; }

    /// <summary>What shows and hides with the timer: its label, or a badge around it.</summary>
    public SceneObject? TimerPanel { get => field ?? TimerLabel?.SceneObject; init; }
    public string UnlimitedTimerFormat { get; init; } = "";
    public bool HideTimerLabelOnExpire { get; init; }
    public Slider? TimerProgressBar { get; init; }
    public Label? MaxMultiplierLabel { get; init; }
    public string MultiplierLabelFormat { get; init; } = "{0}";
    public SceneObject? ShopIndicator { get; init; }
    public Button? ShopModalOpener { get; init; }

    public void UpdateUI(bool isActive)
    {
        ShopModalOpener?.Interactable = !isActive;
        ShopIndicator?.IsActive = !isActive;
        if (isActive)
            return;
        // UpdateTimer may have hidden the panel at zero, so it is turned on again for the
        // unlimited text to be seen.
        TimerPanel?.IsActive = true;
        TimerLabel?.Id = UnlimitedTimerFormat;
    }

    public void ToggleTimer(bool isActive)
    {
        // Both listeners are removed before they are added, so a repeated call with true does not
        // register them twice.
        time.ForgetTimerRemain(TimerId, UpdateTimer);
        time.ForgetTimerExpire(TimerId, ShowExpiry);
        if (!isActive)
            return;
        time.ListenTimerRemain(TimerId, UpdateTimer, instantCall: true);
        time.ListenTimerExpire(TimerId, ShowExpiry);
    }

    public void UpdateTimer(TimeSpan remaining)
    {
        TimerLabel?.Id = remaining.ToString(@"hh\:mm\:ss");
        // The zero passed by ShowExpiry is what hides the panel here.
        if (HideTimerLabelOnExpire)
            TimerPanel?.IsActive = remaining > TimeSpan.Zero;
        TimerProgressBar?.Value = (float)remaining.TotalSeconds;
    }

    public void UpdateRate(IBonusController bonus)
    {
        if (bonus is not IncomeBonusController)
            return;
        // The argument only filters out other kinds of bonus. The rates of the active income
        // bonuses are multiplied together: 1.5 and 2 give 3, and 3 - 1 = 2 is turned into a
        // percentage.
        var rate = Bonuses.All.OfType<IncomeBonus>().Where(bonuses.IsActive).Aggregate(1f, (product, active) => product * active.Rate);
        ShowRate((rate - 1.0).ToPercent());
    }

    protected override void OnStart()
    {
        TimerProgressBar?.MaxValue = (float)incomeMultiplier.Info.DurationBase.TotalSeconds;
        ShowRate($"x{incomeMultiplier.Info.Multiplier}");
        Bind(incomeMultiplier.IsActive, UpdateUI);
        Bind(incomeMultiplier.IsActive, ToggleTimer);
        // These listeners are held by the time controller, so they are taken off when the
        // component ends.
        Lifetime.AtEnd(() => ToggleTimer(false));
        Listen(bonuses.OnActivated, UpdateRate);
        // Bonuses activated before this start are shown by hand, as the listener hears only of
        // later ones.
        bonuses.ActiveBonuses.ForEach(UpdateRate);
    }

    /// <summary>The timer's last report may come just before its end.</summary>
    private void ShowExpiry() => UpdateTimer(TimeSpan.Zero);

    private void ShowRate(string rate) => MaxMultiplierLabel?.Text = string.Format(MultiplierLabelFormat, rate);
}
