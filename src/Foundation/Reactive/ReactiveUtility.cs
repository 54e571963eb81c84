using System.Collections.Concurrent;
using System.Reflection;

namespace Orvelle.Helpers.Reactive;

/// <summary>Finds the reactive members of an object and the value type of a reactive type.</summary>
public static class ReactiveUtility
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    /// <summary>Attaches or detaches a callback on every reactive that the container's fields hold now, one level deep.</summary>
    public static void ListenAllReactiveFields(object reactivesContainer, Action changeReaction, bool listen)
    {
        foreach (var field in FieldsByType.GetOrAdd(reactivesContainer.GetType(), FindReferenceFields))
        {
            if (field.GetValue(reactivesContainer) is not IReadOnlyReactive member)
                continue;

            if (listen)
                member.OnChanged.AddBaseListener(changeReaction);
            else
                member.OnChanged.RemoveBaseListener(changeReaction);
        }
    }

    /// <summary>Makes every reactive member of a record raise the record's own change event.</summary>
    public static void WrapAllReactiveFields<T>(this IReadOnlyReactive<T> self) =>
        ListenAllReactiveFields(self, () => self.OnChanged.Raise(self.Value), listen: true);

    /// <summary>The T of the type's <see cref="IReadOnlyReactive{T}"/>; null for a type that has none.</summary>
    public static Type? GetReactiveValueType(Type reactiveType) => reactiveType.GetInterfaces().Prepend(reactiveType)
        .FirstOrDefault(type => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IReadOnlyReactive<>))
        ?.GenericTypeArguments[0];

    private static FieldInfo[] FindReferenceFields(Type type)
    {
        const BindingFlags own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var inherited = type.BaseType is { } parent ? FindReferenceFields(parent) : [];
        return [.. type.GetFields(own).Where(field => !field.FieldType.IsValueType), .. inherited];
    }
}
