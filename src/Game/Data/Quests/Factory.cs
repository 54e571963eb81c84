namespace Game.Data.Quests;

/// <summary>Makes things by the name of their kind, whatever its letter case.</summary>
public sealed class Factory<TInput, TOutput> where TOutput : class
{
    private readonly Dictionary<string, Func<TInput, TOutput?>> creators = new(StringComparer.InvariantCultureIgnoreCase);

    /// <summary>The first creator of a key stays.</summary>
    public void Register(string key, Func<TInput, TOutput?> creator) => creators.TryAdd(key, creator);

    public bool TryCreate(string key, TInput input, [NotNullWhen(true)] out TOutput? result) =>
        (result = creators.GetValueOrDefault(key)?.Invoke(input)) is not null;
}
