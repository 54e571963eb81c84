using Orvelle.Helpers.Extensions;

namespace Game.Data.Units.Profiles;

/// <summary>A node in the tree of rules that picks a profile's traits. No node removes repeats.</summary>
public interface ITraitsEnumerator
{
    /// <summary>A pick, drawn anew each time it is walked.</summary>
    IEnumerable<TraitId> Enumerate();

    /// <summary>Every trait that a pick can hold.</summary>
    IEnumerable<TraitId> EnumerateAll();
}

/// <summary>Exactly this trait.</summary>
public sealed class One(TraitId trait) : ITraitsEnumerator
{
    public IEnumerable<TraitId> Enumerate() => [trait];

    public IEnumerable<TraitId> EnumerateAll() => [trait];
}

/// <summary>All of these traits.</summary>
public sealed class AllListed(params TraitId[] traits) : ITraitsEnumerator
{
    public IEnumerable<TraitId> Enumerate() => traits;

    public IEnumerable<TraitId> EnumerateAll() => traits;
}

/// <summary>The picks of all these rules.</summary>
public sealed class All(params ITraitsEnumerator[] rules) : ITraitsEnumerator
{
    public IEnumerable<TraitId> Enumerate() => rules.SelectMany(rule => rule.Enumerate());

    public IEnumerable<TraitId> EnumerateAll() => rules.SelectMany(rule => rule.EnumerateAll());
}

/// <summary>Some of its items, at random.</summary>
public abstract class AnyBase<T>(T[] items) : ITraitsEnumerator
{
    public int Count { get; init; } = 1;

    protected IReadOnlyList<T> Items => items;

    public abstract IEnumerable<TraitId> Enumerate();

    public abstract IEnumerable<TraitId> EnumerateAll();

    protected IEnumerable<T> PreEnumerate()
    {
        if (Count == 1 && items.Length > 0)
        {
            yield return items[Rng.Range(0, items.Length)];
            yield break;
        }

        List<T> shuffled = [.. items];
        shuffled.Shuffle();
        foreach (var item in shuffled.Take(Count))
            yield return item;
    }
}

/// <summary>Some of these traits.</summary>
public sealed class AnyListed(params TraitId[] traits) : AnyBase<TraitId>(traits)
{
    public override IEnumerable<TraitId> Enumerate() => PreEnumerate();

    public override IEnumerable<TraitId> EnumerateAll() => Items;
}

/// <summary>The picks of some of these rules.</summary>
public sealed class Any(params ITraitsEnumerator[] rules) : AnyBase<ITraitsEnumerator>(rules)
{
    public override IEnumerable<TraitId> Enumerate() => PreEnumerate().SelectMany(rule => rule.Enumerate());

    public override IEnumerable<TraitId> EnumerateAll() => Items.SelectMany(rule => rule.EnumerateAll());
}
