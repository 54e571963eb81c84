/*
 * Models the answers to whether a profile can be had as records, so two answers of one type with
 * the same ids are equal and a caller can tell a real change from a repeated result. Each names a
 * text key, and the two that wait for something also supply arguments, localized anew at each
 * read.
 */
using Orvelle.Localization;

namespace Game.Controller.Units.Profiles;

/// <summary>Whether the player has a profile, can have it, or what is missing, as a text key with its arguments.</summary>
public interface IProfileAvailability
{
    string ConditionLocalizationId { get; }

    IReadOnlyList<string> ConditionSubjectLocalizationIds => [];
}

public sealed record ProfileOwned : IProfileAvailability
{
    public string ConditionLocalizationId => "profile_owned";
}

public sealed record ProfileAvailable : IProfileAvailability
{
    public string ConditionLocalizationId => "profile_available";
}

public sealed record ProfileUnavailable : IProfileAvailability
{
    public string ConditionLocalizationId => "profile_unavailable";
}

public sealed record ProfileRequireLocation(LocationId LocationId) : IProfileAvailability
{
    public string ConditionLocalizationId => "profile_require_location";

    public IReadOnlyList<string> ConditionSubjectLocalizationIds => [Localizator.Get(LocationId.ToLocalizationId())];
}

public sealed record ProfileRequireModule(ModuleDescriptor ModuleDescriptor, LocationId LocationId) : IProfileAvailability
{
    public string ConditionLocalizationId => ModuleDescriptor.Index == 0 ? "profile_require_module0" : "profile_require_module";

    /// <summary>
    /// The order is module name, number, location name. The number is counted from 1, so Index 0
    /// shows as "1".
    /// </summary>
    public IReadOnlyList<string> ConditionSubjectLocalizationIds =>
        [Localizator.Get(ModuleDescriptor.Id?.ToLocalizationId() ?? ""), $"{ModuleDescriptor.Index + 1}",
            Localizator.Get(LocationId.ToLocalizationId())];
}
