namespace Orvelle.FSM;

/// <summary>Gives a list in a uniformly random order: the same order at every read, unless told to shuffle each time.</summary>
public class Shuffler<T>
{
    private List<T>? result;

    public IReadOnlyList<T> InputList { get; set; } = [];

    public bool AlwaysShuffling { get; set; }

    public IReadOnlyList<T> Result => result = AlwaysShuffling || result is null ? Shuffle() : result;

    private List<T> Shuffle()
    {
        List<T> shuffled = [];
        foreach (var item in InputList)
            shuffled.Insert(Rng.Range(0, shuffled.Count + 1), item);
        return shuffled;
    }
}

/// <inheritdoc/>
public sealed class ShufflerModuleIds : Shuffler<ModuleId>;
