/*
 * Looks for names that would clash or be misread, and gives a line for each problem as the caller
 * enumerates. It first tests the ids among themselves, then the locations against the sections of
 * the save, and last each location's row of money settings.
 */
using Core.Utils;
using Game.Data.Locations;
using Orvelle.Persistence;

namespace Content.Checks;

/// <summary>Names must survive the look-up, the descriptors' string form and the save's file names.</summary>
internal static class IdRules
{
    public static IEnumerable<string> Check(IDesign design)
    {
        foreach (var name in Modules.All.Select(id => id.Name).Concat(Units.All.Select(id => id.Name)).Where(name => name.Contains('_')))
            yield return $"The id {name} has an underscore, which would be read as the start of its index";

        // These families have no prefix in their text keys, so they share one set of names.
        IEnumerable<string> unprefixed =
        [
            .. Modules.All.Select(id => id.Name), .. Params.All.Select(id => id.Name), .. Units.All.Select(id => id.Name),
            .. Groups.All.Select(id => id.Name), .. Locations.All.Select(id => id.Name), .. Rarities.All.Select(id => id.Name),
            .. Chests.All.Select(id => id.Name),
        ];
        // A name is reported once however many ids share it; IdsComparer decides which names count
        // as the same.
        foreach (var (name, _) in unprefixed.CountBy(name => name, IdsComparer.Instance).Where(entry => entry.Value > 1))
            yield return $"Two ids are named {name}";

        // Gathers the section names that storage slots and the locations' own time slots take in
        // the save.
        var slots = design.Get<Storage>().SlotsFactory.UniqueSlotTypes.Select(NameUtility.UnifyType)
            .Concat(Locations.All.Select(LocationTimeSlot.NameOf));
        // Intersect compares exactly, including case, unlike a comparison through a comparer of
        // its own.
        foreach (var name in Locations.All.Select(id => id.Name).Intersect(slots))
            yield return $"The location {name} is named like a section of the save";

        foreach (var id in Locations.All)
        {
            // The tests form one chain, so a location shows only its first problem. Income must be
            // above 0, while the initial coins may be exactly 0.
            if (!design.Get<LocationsInfo>().TryGet(id, out var info))
                yield return $"{id.Name} has no row in the locations table";
            else if (info.MoneySoftBaseIncome is not > 0)
                yield return $"{id.Name} has no base income, so it could be left without any";
            else if (info.MoneySoftInitial is not >= 0)
                yield return $"{id.Name} starts with less than no coins";
        }
    }
}
