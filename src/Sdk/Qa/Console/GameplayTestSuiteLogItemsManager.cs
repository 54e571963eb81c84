namespace Orvelle.TestingGameplay;

/// <summary>Hands out the console's list items from a pool.</summary>
public sealed class GameplayTestSuiteLogItemsManager : Component
{
    private readonly Stack<GameplayTestSuiteLogItemView> shown = new();
    private PoolManager<GameplayTestSuiteLogItemView>? pool;

    public required Template<GameplayTestSuiteLogItemView> ItemTemplate { get; init; }
    public required SceneObject ItemsParent { get; init; }

    /// <summary>How many items are made in advance.</summary>
    public int ObjectsCount { get; init; } = 1;

    private PoolManager<GameplayTestSuiteLogItemView> Pool => pool ?? throw new InvalidOperationException($"{this} is not initialised.");

    public void Init() => pool = new(ObjectsCount, () => ItemTemplate.Instantiate(ItemsParent));

    public GameplayTestSuiteLogItemView PopLogView()
    {
        var item = Pool.Pop();
        item.SceneObject.IsActive = true;
        shown.Push(item);
        return item;
    }

    // Last to first, so that the pool hands them out again from the top of the list down.
    public void ClearLogs()
    {
        while (shown.TryPop(out var item))
            Pool.Push(item);
    }
}
