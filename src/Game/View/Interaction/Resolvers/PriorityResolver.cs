namespace Game.View.Interaction;

/// <summary>Takes the first answer among its children.</summary>
public sealed class PriorityResolver : IAnimationResolver
{
    private readonly IAnimationResolver?[] list;
    private List<IAnimationResolver?>? shuffled;

    public PriorityResolver(params IAnimationResolver?[] list) => this.SetParent(this.list = list);

    /// <summary>Asks them in a fresh random order each time.</summary>
    public bool Randomize { get; init; }

    public IAnimationResolver? Parent { get; set; }
    public IEnumerable<IAnimationResolver?> Children => list;

    public ResolvedAnimation? Resolve(IAction action)
    {
        if (!Randomize)
            return FirstAnswer(list, action);

        // A child may ask this resolver again while it answers, so the kept order is lent out and not shared.
        var order = shuffled ?? new List<IAnimationResolver?>(list.Length);
        shuffled = null;
        order.AddRange(list);
        order.Shuffle();
        var answer = FirstAnswer(order, action);
        order.Clear();
        shuffled = order;
        return answer;
    }

    private static ResolvedAnimation? FirstAnswer(IReadOnlyList<IAnimationResolver?> order, IAction action)
    {
        for (var index = 0; index < order.Count; index++)
        {
            if (order[index]?.Resolve(action) is { } answer)
                return answer;
        }

        return null;
    }

    public override string ToString() =>
        $"{(Randomize ? "Random" : "Ordered")}[{string.Join('|', list.Select(child => child?.ToString() ?? "null"))}]";
}
