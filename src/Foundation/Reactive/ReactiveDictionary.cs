/*
 * Wraps a Dictionary and turns edits to it, and changes inside its values, into events. Add stores
 * a pair, subscribes to the value through Watch and then raises the events; Remove and Clear undo
 * this through Release. When a watched value changes, its callback leads to RaiseItemChanged,
 * which passes the news on to the map's listeners. The indexer's setter stores without
 * subscribing, so Reinit has to follow it before changes inside those values are heard. The
 * untyped interface members check types and then use the same typed methods.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.Serialization;
using Orvelle.Persistence;

namespace Orvelle.Helpers.Reactive;

/// <summary>A map that reports pairs coming and going, and changes inside the values it watches.</summary>
public class ReactiveDictionary<TKey, TValue> :
    IReadWriteReactive<IDictionary<TKey, TValue>>, IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>, IDictionary
    where TKey : notnull
    where TValue : class, IReadOnlyReactive, new()
{
    private readonly Dictionary<TKey, TValue> data;
    /// <summary>
    /// One callback for each watched key, kept because unsubscribing needs the very delegate that
    /// was subscribed.
    /// </summary>
    private readonly Dictionary<TKey, Action> changeCallbacks = [];
    /// <summary>
    /// Made on the first untyped walk, then started again for later ones.
    /// </summary>
    private MapWalker<TKey, TValue>? walker;

    public ReactiveDictionary() => data = [];

    public ReactiveDictionary(IDictionary<TKey, TValue> source)
    {
        // The pairs are copied but the value objects are shared with the source. They are watched
        // at once, and no event is raised for them.
        data = new(source);
        Reinit();
    }

    public Event<IDictionary<TKey, TValue>> OnChanged { get; } = new();
    public Event<TKey, TValue> OnItemAdded { get; } = new();
    public Event<TKey, TValue> OnItemChanged { get; } = new();
    public Event<TKey, TValue> OnItemRemoved { get; } = new();

    public int Count => data.Count;
    public bool IsReadOnly => false;
    public Dictionary<TKey, TValue>.KeyCollection Keys => data.Keys;
    public Dictionary<TKey, TValue>.ValueCollection Values => data.Values;

    /// <summary>The underlying map; changes made through it go unreported. Writing clears and then adds pair by pair.</summary>
    public IDictionary<TKey, TValue> Value
    {
        get => data;
        set
        {
            // The copy comes first because the new value may be this map or the one the getter
            // hands out, which Clear would empty before it was read.
            var pairs = value.ToArray();
            Clear();
            foreach (var (key, item) in pairs)
                Add(key, item);
        }
    }

    object? IReadWriteReactive.Value
    {
        get => data;
        // Null throws here as well, since it fails the cast.
        set => Value = value as IDictionary<TKey, TValue> ?? throw new InvalidCastException($"{value} does not fit {GetType()}");
    }

    ICollection<TKey> IDictionary<TKey, TValue>.Keys => data.Keys;
    ICollection<TValue> IDictionary<TKey, TValue>.Values => data.Values;
    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => data.Keys;
    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => data.Values;
    ICollection IDictionary.Keys => data.Keys;
    ICollection IDictionary.Values => data.Values;
    bool IDictionary.IsFixedSize => false;
    bool ICollection.IsSynchronized => false;
    object ICollection.SyncRoot => ((ICollection)data).SyncRoot;

    /// <summary>Null for an absent key. A value written here is not watched until <see cref="Reinit"/>: loading relies on that.</summary>
    [MaybeNull]
    public TValue this[TKey key]
    {
#pragma warning disable CS8766 // Unlike the standard maps, this one answers an absent key with null.
        get => data.GetValueOrDefault(key);
#pragma warning restore CS8766
        set
        {
            // Storing an equal value changes nothing and raises nothing. Otherwise the item event
            // comes before OnChanged, and the map already holds the new value when both are
            // raised.
            var replaces = data.TryGetValue(key, out var stored);
            if (replaces && Equals(stored, value))
                return;

            data[key] = value;
            (replaces ? OnItemChanged : OnItemAdded).Raise(key, value);
            OnChanged.Raise(this);
        }
    }

    public TValue? this[TKey key, bool createIfNotExist] => createIfNotExist ? GetOrCreate(key) : this[key];

    /// <summary>The stored value, or else the creator's, which is added unless it is null.</summary>
    public TValue? this[TKey key, Func<TValue?> defaultValueCreator]
    {
        get
        {
            // The creator runs only for an absent key. If it returns null, nothing is stored or
            // raised, and the next read calls it again.
            if (!data.TryGetValue(key, out var value) && (value = defaultValueCreator()) is not null)
                Add(key, value);
            return value;
        }
    }

    object? IDictionary.this[object key]
    {
        get => key is TKey typed ? data[typed] : null;
        set
        {
            if (key is TKey typed && value is TValue item)
                this[typed] = item;
            else
                Log.Error($"Setting {value} to {GetType()}[{key}]");
        }
    }

    /// <summary>The stored value, or else a new one, which is added and watched.</summary>
    public TValue GetOrCreate(TKey key)
    {
        if (!data.TryGetValue(key, out var value))
            Add(key, value = new TValue());
        return value;
    }

    public void Add(TKey key, TValue value)
    {
        // A duplicate key throws here, before anything is watched or raised. Watching precedes the
        // events, so a change that a listener makes to the new value is reported too.
        data.Add(key, value);
        Watch(key, value);
        OnItemAdded.Raise(key, value);
        OnChanged.Raise(this);
    }

    public bool Remove(TKey key)
    {
        if (!data.Remove(key, out var value))
            return false;

        Release(key, value);
        OnChanged.Raise(this);
        return true;
    }

    public void Clear()
    {
        // The map is emptied before the values are released, so listeners of OnItemRemoved find
        // none of the old pairs in it. Clearing three pairs raises OnItemRemoved three times and
        // OnChanged once; clearing an empty map still raises OnChanged.
        var removed = data.ToArray();
        data.Clear();
        foreach (var (key, value) in removed)
            Release(key, value);
        changeCallbacks.Clear();
        OnChanged.Raise(this);
    }

    /// <summary>Watches every stored value, once more if it is watched already. Runs after loading.</summary>
    public void Reinit()
    {
        foreach (var (key, value) in data)
            Watch(key, value);
    }

    public bool ContainsKey(TKey key) => data.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => data.TryGetValue(key, out value);

    public Dictionary<TKey, TValue>.Enumerator GetEnumerator() => data.GetEnumerator();

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => data.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => data.GetEnumerator();

    IDictionaryEnumerator IDictionary.GetEnumerator() => (walker ??= new(data)).Start();

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    /// <summary>
    /// The pair goes only if both its key and its value match what is stored.
    /// </summary>
    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> item) => data.Contains(item) && Remove(item.Key);

    bool ICollection<KeyValuePair<TKey, TValue>>.Contains(KeyValuePair<TKey, TValue> item) => data.Contains(item);

    void ICollection<KeyValuePair<TKey, TValue>>.CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) =>
        ((ICollection)data).CopyTo(array, arrayIndex);

    void ICollection.CopyTo(Array array, int index) => ((ICollection)data).CopyTo(array, index);

    bool IDictionary.Contains(object key) => key is TKey typed && ContainsKey(typed);

    void IDictionary.Add(object key, object? value)
    {
        // A null value fails the type test too, so it is logged and not added. A duplicate key of
        // the right type still throws from Add.
        if (key is TKey typed && value is TValue item)
            Add(typed, item);
        else
            Log.Error($"Adding {key}+{value} to {GetType()})");
    }

    void IDictionary.Remove(object key)
    {
        if (key is TKey typed)
            Remove(typed);
        else
            Log.Error($"Removing {key} from {GetType()}");
    }

    /// <summary>
    /// Pairs that the serializer stored through the indexer are unwatched until this runs.
    /// </summary>
    [OnDeserialized]
    private void OnLoaded(StreamingContext context) => Reinit();

    private void Watch(TKey key, TValue value)
    {
        // The callback captures the key and not the value, so a later value under the same key
        // gets the same delegate. If key 7 is given a new value and Reinit runs, both the old and
        // the new value report through the one callback for 7.
        if (!changeCallbacks.TryGetValue(key, out var callback))
            changeCallbacks[key] = callback = () => RaiseItemChanged(key);
        value.OnChanged.AddBaseListener(callback);
    }

    private void Release(TKey key, TValue value)
    {
        // Callers take the pair out of the map first, so listeners see it without the key. Only
        // the value passed in is unsubscribed; one that was never watched may have no callback,
        // and its removal is still announced.
        if (changeCallbacks.Remove(key, out var callback))
            value.OnChanged.RemoveBaseListener(callback);
        OnItemRemoved.Raise(key, value);
    }

    /// <summary>
    /// Listeners get the value now stored under the key, which need not be the one that changed. If
    /// the key is gone, only OnChanged is raised.
    /// </summary>
    private void RaiseItemChanged(TKey key)
    {
        // A value that the indexer replaced stays watched, and may outlive its key.
        if (data.TryGetValue(key, out var current))
            OnItemChanged.Raise(key, current);
        OnChanged.Raise(this);
    }
}
