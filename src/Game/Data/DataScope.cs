/*
 * Configure registers the assets, the storage and a local distributor, then leaves Open to run
 * once the scope is built. Open declares the slots through Declare and completes the
 * initialization with InitEnd. The distributor that is registered is the same object that the
 * storage receives.
 */
using Core.Ads;
using Core.Analytics.Data;
using Core.RemoteConfig;
using Core.Time;
using Core.Trade;
using Game.Data.Bonuses;
using Game.Data.Skins;
using Game.Data.Tutorial;
using Game.Data.Units.Profiles;
using Orvelle.Helpers;
using Orvelle.Persistence;

namespace Game.Data;

/// <summary>The root scope: it supplies every design asset and opens the save.</summary>
public sealed class DataScope : SceneScope
{
    private const float SavePeriodSeconds = 1;

    public required IReadOnlyList<Asset> Infos { get; init; }

    public required Storage Storage { get; init; }

    protected override void Configure(ScopeBuilder builder)
    {
        foreach (var info in Infos)
        {
            // Registered under its runtime class, since the list knows it only as Asset; the
            // checks below add the shared base types, by which remote data can also be resolved.
            var registration = builder.Instance(info.GetType(), info.Loaded());
            if (info is RemoteData)
                registration.As<RemoteData>();
            if (info is RemoteConfigData)
                registration.As<RemoteConfigData>();
        }

        var local = new LocalDistributor(SavePeriodSeconds, ".slot");
        builder.Instance(Storage.Loaded());
        builder.Instance(local);
        builder.OnBuilt(_ => Open(local));
    }

    private void Open(LocalDistributor local)
    {
        try
        {
            // Declaring and finishing both happen inside the try, but only a key failure is
            // handled; other exceptions pass to the caller.
            Declare(local).InitEnd();
        }
        catch (SlotKeyException exception)
        {
            // Playing on would put a new game in place of the saves; they stay as they are until the key is put back.
            Log.Warning($"{nameof(Storage)}: {exception.Message}, so the game stops");
            World.Current.Fail(exception);
        }
    }

    /// <summary>
    /// A new slot type must be added to this chain, before the InitEnd call in Open.
    /// </summary>
    private Storage.Initializer Declare(LocalDistributor local) => Storage.InitBegin()
        .AddSlot(() => new TradeSlot())
        .AddSlot(() => new TimeSlot())
        .AddSlot(() => new AdsSlot())
        .AddSlot(() => new AnalyticsSlot())
        .AddSlot(() => new LocationsSlot())
        .AddSlot(() => new UnitsSlot())
        .AddSlot(() => new BonusesSlot())
        .AddSlot(() => new TutorialSlot())
        .AddSlot(() => new SkinsSlot())
        .AddSlot(() => new ProfilesSlot())
        .AddSlot(() => new RemoteBalanceSlot())
        .AddSlot(_ => new LocationSlot())
        .AddSlot(_ => new LocationTimeSlot())
        .AddDistributor(local);
}
