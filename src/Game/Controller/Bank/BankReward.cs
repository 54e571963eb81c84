using System.Collections.ObjectModel;
using Core.Time;
using Core.Trade;

namespace Game.Controller.Bank;

/// <summary>What a location has made while it was not being played.</summary>
/// <param name="Money">Nothing, or one amount of soft money, which may be negative.</param>
/// <param name="UnitExitsCount">How many guests of each kind would have left.</param>
public sealed record BankReward(Absence Absence, IReadOnlyList<IMoney> Money, IReadOnlyDictionary<UnitId, int> UnitExitsCount)
{
    public static BankReward Empty { get; } = new(default, [], ReadOnlyDictionary<UnitId, int>.Empty);

    public bool IsAny => Money.Any(money => Math.Abs(money.Amount) > Const.Tiny) || UnitExitsCount.Count > 0;
}
