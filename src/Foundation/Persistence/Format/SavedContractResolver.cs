using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Orvelle.Persistence;

/// <summary>
/// Reads a saved property that holds a value without boxing it while it is at its default, as most records leave most of theirs:
/// the standard reader boxed two for every unit in every save. A type's converter among the save's own is found once, with its
/// contract: the standard writer asks every converter about the type of every value it writes. So the save's converters are given
/// here alone, and a type that none of them converts is not asked about again.
/// </summary>
internal sealed class SavedContractResolver(IReadOnlyList<JsonConverter> converters) : DefaultContractResolver
{
    protected override JsonContract CreateContract(Type objectType)
    {
        var contract = base.CreateContract(objectType);
        contract.Converter ??= converters.FirstOrDefault(converter => converter.CanConvert(contract.UnderlyingType));
        return contract;
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        if (member is PropertyInfo
            {
                GetMethod: { } getter, PropertyType: { IsValueType: true } type,
                DeclaringType: { IsValueType: false } owner
            }
            && Nullable.GetUnderlyingType(type) is null && !getter.IsStatic && property.ValueProvider is { } standard)
        {
            var reader = typeof(DefaultSharingReader<,>).MakeGenericType(owner, type);
            property.ValueProvider = (IValueProvider?)Activator.CreateInstance(reader, getter, standard) ?? standard;
        }

        return property;
    }

    private sealed class DefaultSharingReader<TOwner, TValue>(MethodInfo getter, IValueProvider standard) : IValueProvider
        where TValue : struct
    {
        private static readonly object Default = default(TValue);

        private readonly Func<TOwner, TValue> get = getter.CreateDelegate<Func<TOwner, TValue>>();

        public object GetValue(object target) =>
            get((TOwner)target) is var value && EqualityComparer<TValue>.Default.Equals(value, default) ? Default : value;

        public void SetValue(object target, object? value) => standard.SetValue(target, value);
    }
}
