/*
 * Compares the module table, the floor plan and the research table of each lodge. Four helpers
 * yield bare problems about grades, surplus rows, supplies and research; Check joins them and puts
 * the lodge's name in front. They rely on LodgeSurvey for prices and for sums over the modules.
 */
using Game.Data.ModuleResearch;
using Game.Data.Modules;
using Game.Data.Params;

namespace Content.Checks;

/// <summary>The module table must cover the floor plans, and everything in it must be within a player's reach.</summary>
internal static class ModuleRules
{
    public static IEnumerable<string> Check(IDesign design) => LodgeSurvey.All(design).SelectMany(lodge =>
        lodge.Modules.SelectMany(module => Grades(module).Select(problem => $"{module.Descriptor} {problem}"))
            .Concat(Strays(design.Get<ModulesInfo>(), lodge))
            .Concat(Supplies(lodge))
            .Concat(Research(design.Get<ResearchModulesInfo>(), lodge))
            .Select(problem => $"{lodge.Id.Name}: {problem}"));

    private static IEnumerable<string> Grades(LodgeSurvey.Entry module)
    {
        // Without grades the loop below has nothing to go through, so this is then the only
        // problem reported for the module.
        if (module.Grades.Count == 0)
            yield return "has no row in the module table";
        if (module.IsRoom && module.Grades.Count > 1)
            yield return "is a room with several grades, whose check would add up its furniture's prices";

        foreach (var (index, grade) in module.Grades.Index())
        {
            var takesTime = grade.TryGetBefore(Params.UpgradeDuration, out _);
            // The first grade may be free, but each later one needs a negative price effect. Index
            // counts from 0, so the message adds 1: index 1 is grade 2.
            if (index > 0 && !(grade.TryGetPriceEffect(out var price) && price.Value < 0))
                yield return $"has no price for grade {index + 1}";
            // The time is looked up separately in the section 'before' and among the lasting
            // effects; only the former counts as takesTime.
            if (grade.TryGetSince(Params.UpgradeDuration, out _))
                yield return "has a building time outside the section 'before'";
            if (takesTime && !module.IsRoom)
                yield return "is furniture with a building time, for which its window has no state";
            // Price is that of the first grade, so a room that stands for free may lack a building
            // time.
            if (!takesTime && module.IsRoom && module.Price > 0)
                yield return "is a room to build without a building time";
            // The time per use is optional. Where it exists, it must be above 0 and be the very
            // first of the after effects, not merely one of them.
            if (grade.TryGet(Params.UseDuration, out var use) && (use.Value is not > 0 || grade.AfterEffects[0] != use))
                yield return "must have a positive time per use as the first of its lasting effects";
        }
    }

    /// <summary>
    /// With three rows for a kind that the plan holds twice, the third could belong to no module.
    /// The root is left out of the comparison.
    /// </summary>
    private static IEnumerable<string> Strays(ModulesInfo table, LodgeSurvey lodge) => table.TryGet(lodge.Id, out var rows)
        ? rows.Where(kind => kind.Key != Modules.Root && kind.Value.Count > FloorPlans.Count(lodge.Id, kind.Key))
            .Select(kind => $"the table describes more of {kind.Key.Name} than the floor plan has")
        : [];

    private static IEnumerable<string> Supplies(LodgeSurvey lodge)
    {
        // Each pair is compared for a new lodge and for a complete one at top grades. Use equal to
        // capacity passes: 40 of 40 is enough, 41 is a problem.
        foreach (var (used, limit) in new[] { (Params.Energy, Params.EnergyCapacity), (Params.Water, Params.WaterCapacity) })
        {
            if (lodge.AtFirst(used) > lodge.AtFirst(limit))
                yield return $"starts with more {used.Name} in use than it has";
            if (lodge.AtMost(used) > lodge.AtMost(limit))
                yield return $"needs {lodge.AtMost(used)} {used.Name} when complete, but can have only {lodge.AtMost(limit)}";
        }

        // The comparison is of top grades: 20 places for food with 24 for guests is reported.
        if (lodge.AtMost(Params.FoodCapacity) < lodge.AtMost(Params.GuestsCapacity))
            yield return "can never store a meal for every guest";
    }

    private static IEnumerable<string> Research(ResearchModulesInfo research, LodgeSurvey lodge)
    {
        var entries = research.Modules.Where(entry => entry.LocationId == lodge.Id).ToList();
        foreach (var entry in entries)
        {
            // The descriptor holds the index as well as the id, so research must name the right
            // one of several like modules. A module with a price of 0 needs no building and is
            // reported too.
            if (!lodge.Modules.Any(module => module.Descriptor == entry.ModuleDescriptor && module.Price > 0))
                yield return $"{entry.ModuleDescriptor} is researched, but is not an unbuilt module of the floor plan";
        }

        // A lodge without research may do without the bureau.
        if (entries.Count > 0 && !lodge.Has(Modules.EngineeringBureau))
            yield return "has research but no workshop";
    }
}
