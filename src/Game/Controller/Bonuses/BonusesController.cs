/*
 * Holds a controller for each bonus that is active in one location. Activate adds the bonus to the
 * slot, whose event leads to CreateController, and bonuses already in the slot pass through the
 * same method. The isObtaining flag tells the two apart and reaches the controller as
 * BonusStartInfo.
 */
using Core.Rewards;

namespace Game.Controller.Bonuses;

/// <summary>Applies the player's bonuses, which are obtained once and for all locations, to one location.</summary>
public sealed class BonusesController
{
    private readonly BonusesSlot slot;
    private readonly Scope container;
    private readonly Dictionary<Bonus, IBonusController> activeBonuses = [];
    private bool isObtaining;

    public BonusesController(BonusesSlot slot, Scope container)
    {
        (this.slot, this.container) = (slot, container);
        slot.OnBonusAdded.AddListener(CreateController, slot.Bonuses);
    }

    public IReadOnlyCollection<IBonusController> ActiveBonuses => activeBonuses.Values;

    public Event<IBonusController> OnActivated { get; } = new();

    public bool IsActive(Bonus bonus) => activeBonuses.ContainsKey(bonus);

    public void Activate(Bonus bonus)
    {
        // The slot has to raise its event within this block; the controller would otherwise see
        // IsNew as false, and a money bonus would not be paid.
        using (TemporalValue.Get(ref isObtaining, true))
            slot.TryAddBonus(bonus);
    }

    private void CreateController(BonusDescriptor descriptor)
    {
        if (descriptor.Id is not { } bonus)
            return;
        Log.Info($"Bonuses: activating {(isObtaining ? "new" : "old")} {bonus.Name}");
        // A child scope for each bonus, because BonusStartInfo differs from one to the next.
        var scope = container.CreateChild(builder => builder.Instance(new BonusStartInfo(isObtaining)));
        if (scope.ResolveCouple<Bonus, IBonusController>(bonus) is not { } controller)
            return;
        // Stored before the event, so that listeners already find the bonus active.
        activeBonuses[bonus] = controller;
        OnActivated.Raise(controller);
    }
}

/// <summary>Delivers a bonus that the player does not have yet.</summary>
public sealed class BonusRewardController(BonusRewardInfo info, BonusesController bonuses) : RewardController<BonusRewardInfo>(info)
{
    public override bool CanBeDelivered => !bonuses.IsActive(Info.Bonus);

    public override void Deliver() => bonuses.Activate(Info.Bonus);
}
