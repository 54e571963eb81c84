using Core.Ads;
using Core.Messaging;
using Game.Controller.Bank;
using Game.UI.Rewards;

namespace Game.UI.Bank;

/// <summary>Shows what the lodge made while the player was away, sells a multiplier for it, and pays as it closes.</summary>
public sealed class BankModal : Component
{
    private const string Signed = "+0;-0;0";

    /// <summary>The full length of the sliders.</summary>
    private static readonly TimeSpan MaxBankDuration = TimeSpan.FromDays(1);

    [Inject] private BankController bank = null!;
    [Inject] private IModal modal = null!;
    [Inject] private StyleInfo styleInfo = null!;
    [Inject] private ParamsInfo paramsInfo = null!;
    [Inject] private AdsController ads = null!;
    [Inject] private IMessageSender<GameMessage> rewardSender = null!;
    [Inject] private RewardUIEffects rewardUIEffects = null!;
    private float multiplier = 1;
    private BankReward shown = BankReward.Empty;

    /// <summary>
    /// What the window showed as it began to hide. The figures follow the income while the window is read, but the player is paid
    /// what they saw when they closed it, though the income moves on while it slides out and once it is paid.
    /// </summary>
    private BankReward? settled;

    /// <summary>Gets the result's colour as argument 0.</summary>
    public LocalizeText? Description { get; init; }

    public Image? DescriptionIcon { get; init; }
    public Sprite? PositiveIcon { get; init; }
    public Sprite? NegativeIcon { get; init; }

    /// <summary>The time that counted. It lies over <see cref="NegativeSlider"/>, the whole time away.</summary>
    public Slider? PositiveSlider { get; init; }

    public Slider? NegativeSlider { get; init; }
    public Color GreenFill { get; init; }
    public Color RedFill { get; init; }
    public SceneObject? PlayerAbsenceSpentPanel { get; init; }
    public Label? PlayerAbsenceSpent { get; init; }

    /// <summary>Shown when nothing was gained.</summary>
    public SceneObject? BottomOfferPanel { get; init; }

    public Label? DurationLabel { get; init; }
    public Label? RewardSoftLabel { get; init; }
    public Label? RewardUnitsLabel { get; init; }

    /// <summary>Gets the chosen multiplier as argument 0. Without it, choosing one does not close the window.</summary>
    public LocalizeText? MultipliedLabel { get; init; }

    public required UnitsGroup RewardUnitsGroup { get; init; }
    public Color NeutralRewardTextColor { get; init; }
    public required IncomeMessage PositiveIncome { get; init; }
    public required IncomeMessage NegativeIncome { get; init; }
    public IReadOnlyList<MultiplyButton> MultiplyButtons { get; init; } = [];
    public SceneObject? NegativeHintUI { get; init; }
    public SceneObject? MultipliedUI { get; init; }
    public SceneObject? UnverifiedUI { get; init; }
    public string PlayerAbsenceKey { get; init; } = "bank_time_spent_away";
    public string BankPositiveBalanceKey { get; init; } = "bank_positive_balance_title";
    public string BankNegativeBalanceKey { get; init; } = "bank_negative_balance_title";
    public string BankAvoidAccumulateLosses { get; init; } = "bank_avoid_negative_balance_title";
    public string ContinueGame { get; init; } = "bank_continue";

    /// <summary>What closing the window pays, before the multiplier.</summary>
    public BankReward Paid => settled ?? shown;

    private bool IsMultiplied => MathF.Abs(multiplier - 1) > Const.Tiny;

    public void SetReward(BankReward reward)
    {
        reward = shown = settled ?? reward;
        var coins = reward.Money.OfType<MoneyParam>().FirstOrDefault(money => money.Id == ParamIds.MoneySoft);
        // A cancelled loss is a negative zero, which would be written "-0".
        var result = (coins?.Amount ?? 0) * multiplier + 0.0;
        ShowResult(result);
        ShowAbsence(reward.Absence, isGain: result > 0);
        ShowExits(reward.UnitExitsCount.Values.Sum());
        UnverifiedUI?.IsActive = !reward.Absence.IsVerified;
        MultipliedUI?.IsActive = IsMultiplied;
        foreach (var offer in MultiplyButtons)
        {
            offer.Button.SceneObject.IsActive = !IsMultiplied && offer.CancelsLoss == result < 0;
            offer.Button.IsInteractable = reward.Absence.IsVerified;
        }
    }

    public void SetMultiplier(float chosen)
    {
        multiplier = chosen;
        if (MultipliedLabel is not null && chosen != 0)
        {
            MultipliedLabel.SetArgument(0, chosen > 0 ? $"x{chosen:F0}" : "");
            modal.Hide();
            return;
        }

        MultipliedLabel?.Id = ContinueGame;
        SetReward(bank.Reward.Value);
    }

    public void Apply()
    {
        var reward = Paid;
        if (!reward.Absence.IsVerified)
            return;
        foreach (var money in multiplier == 0 || IsUnloading ? [] : reward.Money)
        {
            rewardUIEffects.Spawn(money, multiplier, isSpawnRewardText: true);
            var message = money.Amount > 0 ? PositiveIncome : NegativeIncome;
            message.Amount = money.Amount * multiplier;
            rewardSender.Send(message);
        }

        bank.ApplyReward(reward, multiplier);
    }

    protected override void OnStart()
    {
        Bind(bank.Reward, SetReward);
        modal.ListenWillHide(Settle);
        modal.ListenHidden(Apply);
        foreach (var offer in MultiplyButtons)
        {
            offer.Button.MoneyLabel?.SetArgument(1, offer.Multiplier.ToString("F0"));
            offer.Button.MoneyLabel?.SetArgument(2, ads.IsRewardedVideoBypass.Value ? "AdsBypass" : "Ads");
            Listen(offer.Button.OnPaid, () => SetMultiplier(offer.Multiplier));
        }
    }

    private void Settle() => settled ??= shown;

    private void ShowResult(double result)
    {
        var (color, headline) = result switch
        {
            > 0 => (styleInfo.DarkPositiveTextColor, BankPositiveBalanceKey),
            < 0 => (styleInfo.DarkNegativeTextColor, BankNegativeBalanceKey),
            _ => (NeutralRewardTextColor, BankAvoidAccumulateLosses),
        };
        Description?.SetArgument(0, $"#{color.ToRgbHex()}");
        Description?.Id = headline;
        DescriptionIcon?.Sprite = result >= 0 ? PositiveIcon : NegativeIcon;
        BottomOfferPanel?.IsActive = result <= 0;
        NegativeHintUI?.IsActive = result < 0;
        RewardSoftLabel?.Color = color;
        RewardSoftLabel?.Text = paramsInfo.TryGet(ParamIds.MoneySoft, out var coins)
            ? coins.FormatLabel((result > 0 ? "+" : "") + coins.FormatValue(result))
            : result.ToString(Signed);
    }

    private void ShowAbsence(Absence absence, bool isGain)
    {
        if (bank.BankDuration is { Info: { } format } limit)
            DurationLabel?.Text = format.FormatLabel(limit.Value);

        var away = absence.DurationUnclamped < MaxBankDuration ? absence.DurationUnclamped : MaxBankDuration;
        var (color, fill) =
            absence.Duration >= away ? (styleInfo.DarkPositiveTextColor, GreenFill) : (styleInfo.DarkNegativeTextColor, RedFill);
        var awayText = TimeSpan.FromSeconds(Math.Ceiling(away.TotalSeconds)).ToLocalized(showSecond: away.TotalMinutes < 1);
        PlayerAbsenceSpentPanel?.IsActive = isGain;
        PlayerAbsenceSpent?.Text = $"{Localizator.Get(PlayerAbsenceKey)} <color=#{color.ToRgbHex()}>{awayText}";
        PositiveSlider?.FillGraphic?.Color = fill;
        Show(PositiveSlider, absence.Duration);
        Show(NegativeSlider, away);

        void Show(Slider? slider, TimeSpan time)
        {
            slider?.SceneObject.IsActive = isGain;
            slider?.Value = (float)(time / MaxBankDuration);
        }
    }

    private void ShowExits(int count)
    {
        paramsInfo.TryGet(RewardUnitsGroup.GetExitsCountParamIds(includeSelf: true).FirstOrDefault(), out var exits);
        RewardUnitsLabel?.Text = (exits?.Icon is { } icon ? $"<sprite name={icon.Name}_dark> " : "") + count.ToString(Signed);
        RewardUnitsLabel?.Color = count > 0 ? styleInfo.DarkPositiveTextColor : NeutralRewardTextColor;
    }

    /// <summary>One offer. Its price label gets the multiplier as argument 1, and the style of a video as argument 2.</summary>
    public sealed record MultiplyButton(TradeButton Button, float Multiplier)
    {
        public bool CancelsLoss => Multiplier < Const.Tiny;
    }
}
