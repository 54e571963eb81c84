using System.Collections;

namespace Orvelle.Persistence;

/// <summary>
/// Walks a map through <see cref="IDictionary"/>, as the save's writer does, without boxing itself or, after its first walk, a key.
/// The standard walker boxes both, for every map and pair of a save that is written every second.
/// </summary>
internal sealed class MapWalker<TKey, TValue>(Dictionary<TKey, TValue> map) : IDictionaryEnumerator, IDisposable where TKey : notnull
{
    // Keys that are values are boxed once. Boxes of keys that have left the map are dropped when they outnumber the map.
    private Dictionary<TKey, object>? boxes;
    private Dictionary<TKey, TValue>.Enumerator pairs;
    private bool isWalking;

    public object Key => Box(pairs.Current.Key);

    public object? Value => pairs.Current.Value;

    public DictionaryEntry Entry => new(Key, Value);

    public object Current => Entry;

    /// <summary>This walker from the first pair, or a walker of its own for a walk inside one that has not ended.</summary>
    public IDictionaryEnumerator Start()
    {
        if (isWalking)
            return new MapWalker<TKey, TValue>(map).Start();

        isWalking = true;
        pairs = map.GetEnumerator();
        if (boxes is not null && boxes.Count > 2 * map.Count)
            boxes.Clear();
        return this;
    }

    public bool MoveNext()
    {
        if (pairs.MoveNext())
            return true;
        isWalking = false;
        return false;
    }

    public void Reset() => pairs = map.GetEnumerator();

    public void Dispose() => isWalking = false;

    private object Box(TKey key)
    {
        if (!typeof(TKey).IsValueType)
            return key;
        boxes ??= [];
        if (!boxes.TryGetValue(key, out var box))
            boxes[key] = box = key;
        return box;
    }
}
