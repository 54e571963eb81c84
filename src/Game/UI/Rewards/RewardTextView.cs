/*
 * Turns the number given to SetReward into label text, using the format of the MoneySoft param.
 */
using Engine.UI;
using Game.Data.Params;

namespace Game.UI.Rewards;

/// <summary>The floating amount of a reward, always written as coins are.</summary>
public sealed class RewardTextView : Component
{
    [Inject] private ParamsInfo paramsInfo = null!;

    public required Label InfoText { get; init; }
    public string PositivePrefix { get; init; } = "";
    public string NegativePrefix { get; init; } = "";

    /// <summary>
    /// Zero takes the positive prefix. Without a MoneySoft param the plain number is written, with
    /// no prefix.
    /// </summary>
    public void SetReward(double amount) => InfoText.Text = paramsInfo.TryGet(ParamIds.MoneySoft, out var coins)
        ? (amount < 0 ? NegativePrefix : PositivePrefix) + coins.FormatValue(amount)
        : $"{amount}";
}
