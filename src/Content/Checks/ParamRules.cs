/*
 * Holds each param's record against the way it is used. Check first gathers the root params, the
 * head counts, the departure counts and the params that modules change, then tests every param
 * against these sets, and ends with rules on the root list and on income.
 */
using Game.Data.Locations;
using Game.Data.Params;

namespace Content.Checks;

/// <summary>Each param must be of the kind, and saved in the way, that the rules which use it count on.</summary>
internal static class ParamRules
{
    public static IEnumerable<string> Check(IDesign design)
    {
        var table = design.Get<ParamsInfo>();
        // Kept as a list, because a rule below depends on which param comes first.
        var root = design.Get<LocationsInfo>().RootParamIds.ToList();
        var headCounts = Groups.All.SelectMany(group => new[] { group.CountParamId, group.CapacityParamId }).ToHashSet();
        var exits = Groups.All.Select(group => group.ExitsCountParamId).ToHashSet();
        // Takes the effects before and since grading from all lodges; after effects are not
        // gathered.
        var targets = LodgeSurvey.All(design).SelectMany(lodge => lodge.Modules).SelectMany(module => module.Grades)
            .SelectMany(grade => grade.BeforeEffects.Concat(grade.SinceGradingEffects)).Select(effect => effect.ParamId).ToHashSet();

        foreach (var id in Params.All)
        {
            if (!table.TryGet(id, out var info))
            {
                yield return $"The param {id.Name} has no record";
                // Without a record there is nothing to test the remaining rules on.
                continue;
            }

            // Coins and level are exempt from the accumulator rule below, which prices would
            // otherwise trip, as they make coins a target of modules. They must be simple and
            // saved instead.
            var isStored = id == Params.MoneySoft || id == Params.Level;
            var isSaved = info.IsPersistent(ParamsContainers.Modules);
            if (isStored && (info.Behaviour != ParamBehaviour.Simple || !isSaved))
                yield return $"{id.Name} must be simple and saved with the modules";
            if (!isStored && info.Behaviour != ParamBehaviour.Accumulator
                && (targets.Contains(id) || headCounts.Contains(id) || exits.Contains(id)))
                yield return $"{id.Name} is added to by modules or groups, so it must be an accumulator";
            if (headCounts.Contains(id) && isSaved)
                yield return $"{id.Name} must not be saved: restored units count again";
            // The opposite of the rule for head counts: units still present are counted anew after
            // loading, but those who have left are not there to be counted.
            if (exits.Contains(id) && !isSaved)
                yield return $"{id.Name} counts departures, so it must be saved";
            if (headCounts.Contains(id) && root.Contains(id) && info.TryGet(LinkedParamPurpose.Capacity, out _))
                yield return $"{id.Name} has a maximum, which stays 0 while it is a root param";
        }

        // An empty root list is reported as well, since it has no first param.
        if (root.FirstOrDefault() != Params.MoneySoft)
            yield return "Coins must be the first root param, or the base income is lost";
        if (root.Contains(Params.BankDuration))
            yield return "The bank's duration must not be a root param, or it starts at 0";
        if (table.TryGet(Params.MoneyGeneration, out var income) && income.Charge != ParamCharge.Positive)
            yield return "Income must have a positive charge, or its multipliers also raise the wages";
    }
}
