using Core.Extensions;
using Core.RemoteConfig;
using Orvelle.Helpers.Reactive;

namespace Game.Data.RemoteBalance;

/// <summary>Once the remote balance has been fed, rewrites the module table's prices from it for the rest of the run.</summary>
public sealed class RemoteBalanceUpdateController
{
    private readonly ModulesInfo modulesInfo;
    private readonly RemoteBalanceInfo balance;
    private readonly ReactiveValue<bool> isFetchComplete = new();

    public RemoteBalanceUpdateController(ModulesInfo modulesInfo, RemoteBalanceInfo balance, RemoteBalanceController balanceController)
    {
        (this.modulesInfo, this.balance) = (modulesInfo, balance);
        if (balanceController.IsFetchComplete.Value)
            UpdatePrices();
        else
            balanceController.IsFetchComplete.OnChanged.AddListenerOnce(_ => UpdatePrices());
    }

    public IReadOnlyReactive<bool> IsFetchComplete => isFetchComplete;

    private void UpdatePrices()
    {
        // Without a remote text the figures are defaults that have nothing to do with this game's prices.
        foreach (var location in balance.HasData ? LocationIds.All : [])
        {
            try
            {
                if (modulesInfo.TryGet(location, out var modules))
                    new LocationPricing(balance, modules).Apply();
            }
            catch (InvalidDataException exception)
            {
                Log.Error($"The remote balance does not fit {location.Name}, which keeps its prices: {exception.Message}");
            }
        }

        isFetchComplete.Value = true;
    }
}
