using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Orvelle.Helpers.Reactive;

namespace Orvelle.Persistence;

/// <summary>Lets a "$type" in a file name only the game's own saved records and collections of them, so a file cannot run code.</summary>
internal sealed class PersistedTypeBinder : ISerializationBinder
{
    private static readonly Assembly Foundation = typeof(Slot).Assembly;

    private static readonly Type[] Containers =
        [typeof(List<>), typeof(Dictionary<,>), typeof(ReactiveValue<>), typeof(ReactiveList<>), typeof(ReactiveDictionary<,>)];

    public Type BindToType(string? assemblyName, string typeName) =>
        Type.GetType($"{typeName}, {assemblyName}", FindLoadedAssembly, typeResolver: null) is { } type && IsPersisted(type)
            ? type
            : throw new JsonSerializationException($"'{typeName}' is not a saved type");

    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        // Better to fail the save than to write a file that can never be read.
        if (!IsPersisted(serializedType))
            throw new JsonSerializationException($"'{serializedType}' is not a saved type");
        (assemblyName, typeName) = (serializedType.Assembly.FullName, serializedType.FullName);
    }

    private static Assembly? FindLoadedAssembly(AssemblyName name) =>
        AppDomain.CurrentDomain.GetAssemblies().FirstOrDefault(assembly => assembly.GetName().Name == name.Name);

    private static bool IsPersisted(Type type)
    {
        if (type.GetElementType() is { } element)
            return type.IsArray && IsContent(element);
        if (type.IsGenericType)
            return Containers.Contains(type.GetGenericTypeDefinition()) && type.GenericTypeArguments.All(IsContent);

        const BindingFlags all = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        return IsOurs(type) && type.GetMembers(all).Any(member => member.IsDefined(typeof(JsonPropertyAttribute)));
    }

    private static bool IsContent(Type type) =>
        Type.GetTypeCode(type) != TypeCode.Object || type == typeof(TimeSpan) || type.IsValueType && IsOurs(type) || IsPersisted(type);

    private static bool IsOurs(Type type) => type.Assembly.GetReferencedAssemblies().Any(name => name.Name == Foundation.GetName().Name);
}
