using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Orvelle.Persistence;

/// <summary>
/// The members of a record that is a saved map's value, as the standard writer writes them: in its contract's order, each left out
/// where that writer leaves it out. A record that asks more of the writer (callbacks, converters, references, required members,
/// type names or defaults of its own) has none, and is left to the standard writer. A full lodge writes such a record for each of
/// its units every second, and the standard writer's walk of each was a fifth of the save.
/// </summary>
internal sealed class SavedRecord
{
    private readonly IContractResolver resolver;
    private readonly (NullValueHandling, DefaultValueHandling, TypeNameHandling, PreserveReferencesHandling) settings;

    private SavedRecord(JsonSerializer serializer, Member[]? members)
    {
        resolver = serializer.ContractResolver;
        settings = SettingsOf(serializer);
        Members = members;
    }

    /// <summary>None when the standard writer is to write the record.</summary>
    public Member[]? Members { get; }

    public static SavedRecord Of(Type type, JsonSerializer serializer) => new(serializer, MembersOf(type, serializer));

    /// <summary>Whether this was found for the contracts and settings that <paramref name="serializer"/> writes with.</summary>
    public bool Fits(JsonSerializer serializer) => resolver == serializer.ContractResolver && settings == SettingsOf(serializer);

    private static (NullValueHandling, DefaultValueHandling, TypeNameHandling, PreserveReferencesHandling) SettingsOf(
        JsonSerializer serializer) =>
        (serializer.NullValueHandling, serializer.DefaultValueHandling, serializer.TypeNameHandling, serializer.PreserveReferencesHandling);

    private static Member[]? MembersOf(Type type, JsonSerializer serializer)
    {
        if (serializer is not
            {
                TypeNameHandling: TypeNameHandling.None or TypeNameHandling.Auto,
                PreserveReferencesHandling: PreserveReferencesHandling.None,
            }
            || serializer.ContractResolver.ResolveContract(type) is not JsonObjectContract
            {
                Converter: null, IsReference: null or false, ExtensionDataGetter: null, ItemConverter: null, ItemIsReference: null,
                ItemTypeNameHandling: null, ItemRequired: null or Required.Default, OnSerializingCallbacks.Count: 0,
                OnSerializedCallbacks.Count: 0, OnErrorCallbacks.Count: 0,
            } contract)
        {
            return null;
        }

        var members = new List<Member>();
        foreach (var property in contract.Properties)
        {
            if (property.Ignored || !property.Readable)
                continue;
            if (property is not
                {
                    PropertyName: { } name, PropertyType: { } declared, ValueProvider: { } reader, ShouldSerialize: null,
                    GetIsSpecified: null, Converter: null, IsReference: null, TypeNameHandling: null, ItemConverter: null,
                    ItemIsReference: null, ItemTypeNameHandling: null, Required: Required.Default, DefaultValue: null,
                })
            {
                return null;
            }

            var skipsDefault = (property.DefaultValueHandling ?? serializer.DefaultValueHandling).HasFlag(DefaultValueHandling.Ignore);
            var skipsNull = (property.NullValueHandling ?? contract.ItemNullValueHandling ?? serializer.NullValueHandling)
                == NullValueHandling.Ignore;
            members.Add(new(name, reader, skipsNull, skipsDefault ? DefaultOf(declared) : null, skipsDefault, declared));
        }

        return [.. members];
    }

    // As the standard writer takes a member's default when none is declared.
    private static object? DefaultOf(Type type) =>
        type.IsValueType && Nullable.GetUnderlyingType(type) is null ? Activator.CreateInstance(type) : null;

    /// <summary>A member that is written, and when it is left out.</summary>
    internal sealed record Member(string Name, IValueProvider Reader, bool SkipsNull, object? Default, bool SkipsDefault, Type Declared)
    {
        public SavedMapConverter.MapValues Values { get; } = SavedMapConverter.MapValues.For(Declared);

        /// <summary>Whether the standard writer leaves the member out when it holds this.</summary>
        public bool Skips(object? value) => value is null && SkipsNull || SkipsDefault && Equals(value, Default);
    }
}
