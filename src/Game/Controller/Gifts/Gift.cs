using Core.Trade;

namespace Game.Controller.Gifts;

public enum GiftState
{
    Pending,
    Available,

    /// <summary>The player has tapped it, and its window is open.</summary>
    Requested,
}

/// <summary>A sum of soft money that turns up now and then.</summary>
public readonly record struct Gift(IMoney? Money, GiftState State)
{
    public Gift WithState(GiftState state) => this with { State = state };
}
