namespace Game.UI.Rewards;

/// <summary>Marks the layer under which rewards fly.</summary>
public sealed class RewardUIEffectsCanvas : Component;
