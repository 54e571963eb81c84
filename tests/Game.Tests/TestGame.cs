using System.Diagnostics.CodeAnalysis;
using Content;
using Content.Headless;
using Core.Trade;
using Game.Controller.Modules;
using Game.Data.Locations;
using Game.Data.Modules;
using Game.Data.Params;

namespace Game.Tests;

/// <summary>The real game on the shipped content. An error in its log fails the test, unless the test has taken it.</summary>
public class TestGame : HeadlessGame
{
    [SetsRequiredMembers]
    public TestGame(ulong seed = 1, IFileSystem? data = null, IFileSystem? content = null) : base(seed, data, content)
    {
    }

    /// <summary>Puts <see cref="BareLodge"/> in place of the lodges' scenes: no guests come, nobody walks and no window opens.</summary>
    public bool IsBare { get; init; }

    /// <summary>Gives scenes of the test's own in place of the lodges'.</summary>
    public Func<LocationId, Template>? SceneOf { get; init; }

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo TimeZone => Zone;

    public int Crystals => Enumerable.Range(1, 10_000).TakeWhile(amount => Get<TradeController>().CanPay(new MoneyHard(amount))).Count();

    /// <summary>A new game, just as a player starts it.</summary>
    public static TestGame Start(ulong seed = 1) => new TestGame(seed).Launched();

    /// <summary>A new game for testing the rules alone.</summary>
    public static TestGame Bare(ulong seed = 1) => new TestGame(seed) { IsBare = true }.Launched();

    public TestGame Launched()
    {
        Launch();
        return this;
    }

    /// <summary>Pays for the module's next grade and starts on it, as the windows do.</summary>
    public bool TryBuy(ModuleController module) =>
        module.CanApplyNextGrade(out _)
            && Pay(module.NextGrade.PriceOf()?.Amount ?? 0, module.Upgrade);

    /// <summary>Brings a module to the level at once and for free.</summary>
    public ModuleController Grant(ModuleId id, int index = 0, int level = 1)
    {
        var module = Module(id, index);
        while (module.Level.Value < level)
        {
            module.Upgrade();
            module.FinishUpgrade();
        }

        return module;
    }

    /// <summary>The warnings and errors logged so far, which no longer fail the test.</summary>
    public string TakeComplaints()
    {
        var complaints = string.Join('\n', Entries.Where(entry => entry.Kind != LogKind.Info).Select(entry => entry.Message));
        Entries.Clear();
        return complaints;
    }

    public override void Dispose()
    {
        base.Dispose();
        Assert.True(Errors.Count == 0, $"The game logged errors:\n{string.Join('\n', Errors.Take(5))}");
    }

    protected override void Boot()
    {
        base.Boot();
        foreach (var location in IsBare || SceneOf is not null ? Locations.All : [])
            Scenes.Register(location.Name, SceneOf?.Invoke(location) ?? BareLodge.Scene);
    }

    private bool Pay(double coins, Action paid)
    {
        var price = new MoneyParam(Params.MoneySoft, coins);
        if (!Get<TradeController>().CanPay(price))
            return false;
        Get<TradeController>().Pay(price);
        paid();
        return true;
    }
}
