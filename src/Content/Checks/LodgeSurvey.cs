/*
 * Walks a lodge's floor plan from the root down and lists its modules with their grades from the
 * table, so that the other checks can ask what the lodge offers when new and when complete. A
 * parent is listed before its children, and the index of a module follows from the order of the
 * walk.
 */
using Game.Data.Locations;
using Game.Data.Modules;
using Game.Data.Params;

namespace Content.Checks;

/// <summary>A lodge's floor plan joined with its rows of the module table.</summary>
public sealed class LodgeSurvey
{
    private readonly List<Entry> modules = [];

    private LodgeSurvey(LocationId id, ModulesInfo table)
    {
        Id = id;
        Add(FloorPlans.Of(id), null, table);
    }

    public LocationId Id { get; }

    public IReadOnlyList<Entry> Modules => modules;

    public static IEnumerable<LodgeSurvey> All(IDesign design) =>
        Locations.All.Select(id => new LodgeSurvey(id, design.Get<ModulesInfo>()));

    public bool Has(ModuleId? id) => modules.Exists(module => module.Descriptor.Id == id);

    /// <summary>What all modules add to the param at their top grades.</summary>
    public double AtMost(ParamId? param) => modules.Sum(module => Amount(module.Grades.LastOrDefault(), param));

    /// <summary>What the modules of a new lodge add to the param.</summary>
    public double AtFirst(ParamId? param) =>
        modules.Where(module => module.StandsAtFirst).Sum(module => Amount(module.Grades.FirstOrDefault(), param));

    /// <summary>
    /// A module without grades, or whose grade does not touch the param, counts as 0, so sums and
    /// prices need no special case.
    /// </summary>
    private static double Amount(ModuleInfo.Grade? grade, ParamId? param) =>
        grade is not null && grade.TryGetSince(param, out var effect) ? effect.Value : 0;

    private void Add(PlannedModule plan, Entry? parent, ModulesInfo table)
    {
        foreach (var child in plan.Children)
        {
            // Counts earlier modules of the same id in the whole lodge, not just in this room: the
            // first gets 0, the second 1. It must be taken before the module itself is added.
            var index = modules.Count(module => module.Descriptor.Id == child.Id);
            var grades = table.TryGet(Id, child.Id, index, out var info) ? info.Grades : [];
            modules.Add(new Entry(new ModuleDescriptor(child.Id, index), grades, parent, IsRoom: child.Children.Count > 0));
            Add(child, modules[^1], table);
        }
    }

    public sealed record Entry(ModuleDescriptor Descriptor, IReadOnlyList<ModuleInfo.Grade> Grades, Entry? Parent, bool IsRoom)
    {
        /// <summary>
        /// Costs are stored as negative effects, so -500 coins gives a price of 500.
        /// </summary>
        public double Price => -Amount(Grades.FirstOrDefault(), Params.MoneySoft);

        /// <summary>
        /// Free furniture in a room that costs 500 does not stand at first, since its parent must
        /// stand too.
        /// </summary>
        public bool StandsAtFirst => Price <= 0 && (Parent?.StandsAtFirst ?? true);
    }
}
