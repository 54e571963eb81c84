using Core.Ads;
using Core.Trade;
using Core.Trade.UI;
using Orvelle.Helpers;

namespace Core.UI;

/// <summary>Colours the trade button on its object by its price's currency, and by whether that can be paid.</summary>
public sealed class TradeButtonColor : Component
{
    public ButtonColor.Colors Soft { get; init; }
    public ButtonColor.Colors Hard { get; init; }
    public ButtonColor.Colors Ads { get; init; }
    public ButtonColor.Colors NonPayable { get; init; }

    /// <summary>A currency whose set has a clear face or border leaves the colours as they are.</summary>
    public void UpdateColor(IMoney? price, bool isTradable)
    {
        var colors = !isTradable ? NonPayable : price switch { MoneyHard => Hard, MoneyAds => Ads, _ => Soft };
        if (!isTradable || (colors.Face.A > Const.Tiny && colors.Border.A > Const.Tiny))
            SceneObject.Find<ButtonColor>()?.Interactable = colors;
    }

    protected override void OnStart()
    {
        if (SceneObject.Find<TradeButton>() is not { } tradeButton)
            return;
        Listen(tradeButton.MoneyChanged, price => UpdateColor(price, tradeButton.IsTradable));
        Listen(tradeButton.OnTradableChanged, isTradable => UpdateColor(tradeButton.Money, isTradable));
        UpdateColor(tradeButton.Money, tradeButton.IsTradable);
    }
}
