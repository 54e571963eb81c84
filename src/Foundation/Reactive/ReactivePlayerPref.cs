/*
 * Exposes entries of the preferences as typed values that announce their changes. The base class
 * does the equality test, the event and the untyped access, while each sealed subclass converts
 * its type to the int, float or string that Prefs takes. No value is cached here, so every read
 * goes through Get to Prefs.
 */
using System.Globalization;

namespace Orvelle.Helpers.Reactive;

/// <summary>A reactive value kept in the preferences. Objects with one key share the value, but each has its own event.</summary>
public abstract class ReactivePlayerPref<T>(string key, T defaultValue) : IReadWriteReactive<T>
{
    public Event<T> OnChanged { get; } = new();
    public bool IsDefault => EqualityComparer<T>.Default.Equals(Get(), defaultValue);

    public T Value
    {
        get => Get();
        set
        {
            // Compares with what is read now, so writing the default while Get falls back to it
            // stores nothing and raises nothing.
            if (EqualityComparer<T>.Default.Equals(Get(), value))
                return;

            Set(value);
            // Carries the value as given, not as read back, which can differ for dates and time
            // spans.
            OnChanged.Raise(value);
        }
    }

    protected string Key => key;
    protected T DefaultValue => defaultValue;

    object? IReadWriteReactive.Value
    {
        get => Get();
        set
        {
            // A boxed value must have exactly the type T: an int given to a float preference is
            // logged, not converted.
            if (value is T typed)
                Value = typed;
            else
                Log.Error($"Trying to set {value} to {typeof(T).Name}");
        }
    }

    public static implicit operator T(ReactivePlayerPref<T> pref) => pref.Get();

    public override string ToString() => $"{key}={Get()}";

    protected abstract T Get();

    protected abstract void Set(T value);
}

public sealed class ReactivePlayerPrefBool(string key, bool defaultValue) : ReactivePlayerPref<bool>(key, defaultValue)
{
    protected override bool Get() => Prefs.GetInt(Key, DefaultValue ? 1 : 0) != 0;

    protected override void Set(bool value) => Prefs.SetInt(Key, value ? 1 : 0);
}

public sealed class ReactivePlayerPrefInt(string key, int defaultValue) : ReactivePlayerPref<int>(key, defaultValue)
{
    protected override int Get() => Prefs.GetInt(Key, DefaultValue);

    protected override void Set(int value) => Prefs.SetInt(Key, value);
}

public sealed class ReactivePlayerPrefFloat(string key, float defaultValue) : ReactivePlayerPref<float>(key, defaultValue)
{
    protected override float Get() => Prefs.GetFloat(Key, DefaultValue);

    protected override void Set(float value) => Prefs.SetFloat(Key, value);
}

public sealed class ReactivePlayerPrefString(string key, string defaultValue) : ReactivePlayerPref<string>(key, defaultValue)
{
    protected override string Get() => Prefs.GetString(Key, DefaultValue);

    protected override void Set(string value) => Prefs.SetString(Key, value);
}

/// <summary>Keeps whole seconds, and not the kind.</summary>
public sealed class ReactivePlayerPrefDateTime(string key, DateTime defaultValue) : ReactivePlayerPref<DateTime>(key, defaultValue)
{
    private const DateTimeStyles Styles = DateTimeStyles.AllowWhiteSpaces | DateTimeStyles.NoCurrentDateDefault;

    /// <summary>
    /// Text that does not parse gives the default, without a log entry.
    /// </summary>
    protected override DateTime Get() =>
        DateTime.TryParse(Prefs.GetString(Key), CultureInfo.InvariantCulture, Styles, out var stored) ? stored : DefaultValue;

    /// <summary>
    /// Written and parsed in the invariant culture, so the text still reads the same after the
    /// system's language changes.
    /// </summary>
    protected override void Set(DateTime value) => Prefs.SetString(Key, value.ToString(CultureInfo.InvariantCulture));
}

/// <summary>Keeps a float of days, so a long span comes back a little off.</summary>
public sealed class ReactivePlayerPrefTimeSpan(string key, TimeSpan defaultValue) : ReactivePlayerPref<TimeSpan>(key, defaultValue)
{
    protected override TimeSpan Get()
    {
        double days = Prefs.GetFloat(Key, (float)DefaultValue.TotalDays);
        // Rounding to whole milliseconds removes the float's noise: 2 h 24 min is kept as 0.1f,
        // which gives about 8640000.13 and comes back as exactly 8640000.
        return TimeSpan.FromMilliseconds((long)Math.Round(days * TimeSpan.MillisecondsPerDay, MidpointRounding.AwayFromZero));
    }

    protected override void Set(TimeSpan value) => Prefs.SetFloat(Key, (float)value.TotalDays);
}
