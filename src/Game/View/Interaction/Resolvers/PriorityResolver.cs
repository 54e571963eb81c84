namespace Game.View.Interaction;

/// <summary>Takes the first answer among its children.</summary>
public sealed class PriorityResolver : IAnimationResolver
{
    private readonly IAnimationResolver?[] list;

    public PriorityResolver(params IAnimationResolver?[] list) => this.SetParent(this.list = list);

    /// <summary>Asks them in a fresh random order each time.</summary>
    public bool Randomize { get; init; }

    public IAnimationResolver? Parent { get; set; }
    public IEnumerable<IAnimationResolver?> Children => list;

    public ResolvedAnimation? Resolve(IAction action)
    {
        var order = list.ToList();
        if (Randomize)
            order.Shuffle();
        return order.Select(child => child?.Resolve(action)).FirstOrDefault(answer => answer is not null);
    }

    public override string ToString() =>
        $"{(Randomize ? "Random" : "Ordered")}[{string.Join('|', list.Select(child => child?.ToString() ?? "null"))}]";
}
