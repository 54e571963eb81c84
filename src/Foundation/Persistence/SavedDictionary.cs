using System.Collections;

namespace Orvelle.Persistence;

/// <summary>A plain map for a slot or a saved record. Saving walks it without boxing its keys or its walker.</summary>
public class SavedDictionary<TKey, TValue> : Dictionary<TKey, TValue>, IDictionary where TKey : notnull
{
    private MapWalker<TKey, TValue>? walker;

    IDictionaryEnumerator IDictionary.GetEnumerator() => (walker ??= new(this)).Start();
}
