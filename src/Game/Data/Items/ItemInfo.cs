using Engine.Animation;

namespace Game.Data.Items;

/// <summary>What is true of an item in every location.</summary>
/// <param name="ActorAnimation">What a unit plays while it carries the item.</param>
/// <param name="CapacityParamId">The location's param that limits the stock.</param>
public sealed record ItemCommonInfo(ItemId Id, Sprite? Icon, AnimationClip? ActorAnimation, ParamId? CapacityParamId);

/// <summary>What making and using one item does in one location.</summary>
public sealed record ItemInfo(
    LocationId LocationId, ItemId Id, ParamEffects CreationEffects, ParamEffects UsageEffects, ItemCommonInfo? Common)
{
    public Sprite? Icon => Common?.Icon;
    public AnimationClip? ActorAnimation => Common?.ActorAnimation;
    public ParamId? CapacityParamId => Common?.CapacityParamId;
}
