/*
 * Looks stats up by name in two places: the controllers declared in the info, which publish a
 * current value of their own, and the slot's saved flags and numbers. The constructor indexes the
 * controllers. Inject has to run before Get can count on a writable one, since that is where it is
 * handed its saved number. GetWritable creates missing entries, while both TryGet methods only
 * look and never ask a controller.
 */
using System.Diagnostics.CodeAnalysis;
using Orvelle.Helpers;
using Orvelle.Helpers.Reactive;

namespace Core.Stats;

/// <summary>Hands out named, saved numbers and flags, creating each with its default on first use.</summary>
public sealed class StatsController : Controller<StatsInfo, StatsSlot>
{
    private readonly Dictionary<string, IStatController> namedCustomStats = [];

    public StatsController(StatsInfo info, StatsSlot slot) : base(info, slot)
    {
        foreach (var stat in info.StatControllers)
        {
            if (namedCustomStats.TryGetValue(stat.Id, out var earlier))
                Error($"Duplicating stat '{stat.Id}' {stat.GetType()} & {earlier.GetType()}");
            namedCustomStats[stat.Id] = stat;
        }
    }

    public Event Injected { get; } = new();

    /// <summary>Starts the custom stats. To be called once, after the scope is built.</summary>
    public void Inject(Scope container)
    {
        foreach (var stat in Info.StatControllers)
        {
            container.Inject(stat);
            // The controller works on the saved number of its own id, which is created from the
            // stat's default when the save has none.
            if (stat is IWritableStatController writable) writable.Current = GetWritable<double>(stat.Id);
        }

        Injected.Raise();
    }

    public IReadOnlyReactive<double> Get(string key)
    {
        if (namedCustomStats.TryGetValue(key, out var stat))
        {
            if (stat.Current is { } current) return current;
            Error($"StatController '{stat.Id}' has no current value");
        }

        // Also reached by a controller without a current value, which is then read as the plain
        // saved number of that id.
        return GetWritable<double>(key);
    }

    /// <typeparam name="T">bool, int, float or double.</typeparam>
    public ReactiveValue<T> GetWritable<T>(string key) where T : struct
    {
        if (typeof(T) == typeof(bool))
        {
            // The default is read only when the save lacks the key, so changing a default leaves
            // existing saves as they are. A default beyond Tiny in either direction means true: 1
            // and -1 do, 0 does not.
            if (!Slot.Bools.ContainsKey(key)) Slot.Bools.Add(key, new(Math.Abs(Info.Get(key).DefaultValue) > Const.Tiny));
            return Slot.Bools.GetOrCreate(key).Cast<bool, T>();
        }

        // An int or a float is stored as a double too, so requests for different number types
        // under one key share one entry.
        if (!Slot.Numbers.ContainsKey(key)) Slot.Numbers.Add(key, new(Info.Get(key).DefaultValue));
        return Slot.Numbers.GetOrCreate(key).Cast<double, T>();
    }

    public bool TryGet<T>(string key, [NotNullWhen(true)] out ReactiveValue<T>? stat) where T : struct
    {
        // A bool for which no flag is saved falls through to the number of that name.
        stat = typeof(T) == typeof(bool) && Slot.Bools.TryGetValue(key, out var flag) ? flag.Cast<bool, T>()
            : Slot.Numbers.TryGetValue(key, out var number) ? number.Cast<double, T>()
            : null;
        return stat is not null;
    }

    public bool TryGet(string key, [NotNullWhen(true)] out IReadWriteReactive? stat)
    {
        stat = Slot.Bools.TryGetValue(key, out var flag) ? flag : Slot.Numbers.TryGetValue(key, out var number) ? number : null;
        return stat is not null;
    }
}
