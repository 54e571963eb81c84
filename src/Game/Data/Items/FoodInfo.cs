namespace Game.Data.Items;

/// <summary>Which items are food, and when it is eaten.</summary>
public sealed class FoodInfo : Asset
{
    public required JobId EatJobId { get; init; }
    public required IReadOnlyList<ItemId> FoodIds { get; init; }
    public required FoodMessage NotEnoughFoodMessage { get; init; }

    public bool IsFood(ItemId? item) => FoodIds.Contains(item);
}

/// <summary>Tells of a food shortage.</summary>
public sealed class FoodMessage : GameMessage
{
    public override string TitleText => Words;

    public override string MessageText => "";
}
