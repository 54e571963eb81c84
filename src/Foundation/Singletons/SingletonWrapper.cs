/*
 * Reads a singleton's static properties by reflection, for callers that know its type only at run
 * time. The constructor finds the generic singleton base once, and each property read then looks
 * up its name there.
 */
using System.Reflection;

namespace Orvelle.Helpers;

/// <summary>An untyped handle on a singleton type of either kind.</summary>
public sealed class SingletonWrapper(Type type)
{
    private readonly Type singletonBase = FindSingletonBase(type) ?? throw new ArgumentException($"{type} is no singleton.", nameof(type));

    /// <summary>Reading it may create the instance.</summary>
    public object? Instance => Read(nameof(Instance));

    public bool IsInstanced => Read(nameof(IsInstanced)) is true;
    public EventBase OnInstanceChanged => Read(nameof(OnInstanceChanged)) as EventBase ?? throw new MissingMemberException();

    public static bool IsSingleton(Type type) => FindSingletonBase(type) is not null;

    /// <summary>
    /// Climbs the base types until a generic definition matches, and gives null when they run out.
    /// The result is the closed base, such as SingletonAsset&lt;Foo&gt; for Foo, because a static
    /// property can only be read from a closed type.
    /// </summary>
    private static Type? FindSingletonBase(Type? type)
    {
        var definition = type is { IsGenericType: true } ? type.GetGenericTypeDefinition() : null;
        return type is null || definition == typeof(SingletonBehaviour<>) || definition == typeof(SingletonAsset<>)
            ? type
            : FindSingletonBase(type.BaseType);
    }

    private object? Read(string property) => singletonBase.GetProperty(property, BindingFlags.Public | BindingFlags.Static)?.GetValue(null);
}
