using System.Collections;
using Newtonsoft.Json;

namespace Orvelle.Persistence;

/// <summary>
/// Walks a map through <see cref="IDictionary"/>, as the save's writer does, without boxing itself or, after its first walk, a key.
/// The standard walker boxes both, for every map and pair of a save that is written every second.
/// </summary>
internal sealed class MapWalker<TKey, TValue>(Dictionary<TKey, TValue> map) : IDictionaryEnumerator, INamingWalker where TKey : notnull
{
    private static readonly Func<TKey, string> Naming = SavedKeys.Naming<TKey>();

    // Keys that are values are boxed once, and every key is named once. What is kept of keys that have left the map is dropped when
    // it outnumbers the map.
    private Dictionary<TKey, object>? boxes;
    private Dictionary<TKey, string>? names;
    private Dictionary<TKey, TValue>.Enumerator pairs;
    private bool isWalking;

    public object Key => Box(pairs.Current.Key);

    public object? Value => pairs.Current.Value;

    public string KeyName
    {
        get
        {
            var key = pairs.Current.Key;
            names ??= [];
            if (!names.TryGetValue(key, out var name))
                names[key] = name = Naming(key);
            return name;
        }
    }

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
        if (names is not null && names.Count > 2 * map.Count)
            names.Clear();
        return this;
    }

    public bool MoveNext()
    {
        if (pairs.MoveNext())
            return true;
        isWalking = false;
        return false;
    }

    public void WritePairs(JsonWriter writer, SavedMapConverter converter, SavedMapConverter.MapValues values, JsonSerializer serializer)
    {
        while (MoveNext())
        {
            writer.WritePropertyName(KeyName);
            // Compared with the type argument, a value's type is told apart without asking the runtime for the type itself.
            var value = pairs.Current.Value;
            converter.WriteValue(writer, value, value?.GetType() == typeof(TValue), values, serializer);
        }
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

/// <summary>A walk of a map that names each key as a saved file names it.</summary>
internal interface INamingWalker : IDictionaryEnumerator, IDisposable
{
    /// <summary>The current key's name.</summary>
    string KeyName { get; }

    /// <summary>
    /// Writes the pairs that the walk has yet to pass as members of the object that the writer has open: each key's name, then its
    /// value by <paramref name="converter"/>. The walk of a map's pairs is its own, so that a pair costs no call through this.
    /// </summary>
    void WritePairs(JsonWriter writer, SavedMapConverter converter, SavedMapConverter.MapValues values, JsonSerializer serializer);
}
