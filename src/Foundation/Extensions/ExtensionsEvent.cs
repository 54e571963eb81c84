/*
 * Each overload subscribes the listener first and then calls it directly with the values given,
 * without raising the event, so other listeners hear nothing. A null event skips only the
 * subscription; the initial calls still happen. Because subscribing comes first, the listener
 * stays attached even if an initial call throws.
 */
namespace Orvelle.Helpers.Extensions;

/// <summary>Attaches a listener and calls it at once with the present state, so one method serves "now" and "from now on".</summary>
public static class ExtensionsEvent
{
    public static void AddListener<T>(this Event<T>? self, Action<T> call, T initialValue)
    {
        self?.AddListener(call);
        call(initialValue);
    }

    public static void AddListener<T>(this Event<T>? self, Action<T> call, IEnumerable<T> initialValues)
    {
        self?.AddListener(call);
        // An empty sequence subscribes without any call. It is enumerated while the listener runs,
        // so a listener that alters the source collection can break the loop.
        foreach (var value in initialValues)
            call(value);
    }

    public static void AddListener<T, S>(this Event<T, S>? self, Action<T, S> call, T initialValue0, S initialValue1)
    {
        self?.AddListener(call);
        call(initialValue0, initialValue1);
    }

    public static void AddListener<T, S>(this Event<T, S>? self, Action<T, S> call, IEnumerable<(T, S)> initialValues)
    {
        self?.AddListener(call);
        foreach (var (first, second) in initialValues)
            call(first, second);
    }

    /// <summary>
    /// Lets a dictionary serve as the initial state; pairs become tuples one by one as the other
    /// overload enumerates them.
    /// </summary>
    public static void AddListener<T, S>(this Event<T, S>? self, Action<T, S> call, IEnumerable<KeyValuePair<T, S>> initialValues) =>
        self.AddListener(call, initialValues.Select(pair => (pair.Key, pair.Value)));

    public static void AddListener<T, S, V>(
        this Event<T, S, V>? self, Action<T, S, V> call, T initialValue0, S initialValue1, V initialValue2)
    {
        self?.AddListener(call);
        call(initialValue0, initialValue1, initialValue2);
    }

    public static void AddListener<T, S, V>(this Event<T, S, V>? self, Action<T, S, V> call, IEnumerable<(T, S, V)> initialValues)
    {
        self?.AddListener(call);
        foreach (var (first, second, third) in initialValues)
            call(first, second, third);
    }
}
