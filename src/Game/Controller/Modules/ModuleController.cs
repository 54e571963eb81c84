/*
 * Holds one node of the module tree and turns changes of its level and upgrade countdown into
 * effects on params. A child's constructor adds it to its parent, so parents are built first, and
 * PostInit applies the grades once the tree is whole. Upgrade starts the countdown or raises the
 * level at once; FollowUpgrade sees the countdown start and end, and raises the level at the end.
 * A level change runs ApplyGrade, which updates isOwned, and a change of ownership carries on to
 * the submodules. Persistent params and the countdown are kept in the location's slot.
 */
using Core.Stats;

namespace Game.Controller.Modules;

/// <summary>
/// A room or a piece of furniture as a node of the location's module tree: its params, its level and its running upgrade.
/// </summary>
public partial class ModuleController
{
    private readonly ParamsContainerId paramsContainerId;
    private readonly LocationSlot locationSlot;
    private readonly IParam levelParam;
    /// <summary>
    /// Set by ApplyGrade; its change makes the submodules apply their own grades.
    /// </summary>
    private readonly ReactiveValue<bool> isOwned = new();
    private readonly List<ModuleController> submodules = [];
    private readonly Dictionary<ParamId, IParam> parameters = [];

    public ModuleController(
        ModuleInfo info,
        ParamsInfo paramsInfo,
        ParamsContainerId paramsContainerId,
        LocationSlot locationSlot,
        ModuleController? parent,
        ModuleDescriptor descriptor,
        int initialLevel,
        IEnumerable<ParamId> initialParamIds)
    {
        (Info, ParamsInfo, Parent, Descriptor) = (info, paramsInfo, parent, descriptor);
        (this.paramsContainerId, this.locationSlot) = (paramsContainerId, locationSlot);
        // The name under which this module contributes to accumulators; keeping it the same lets a
        // new grade replace the old one's effects.
        sourceId = descriptor.ToString();
        if (parent is not null)
        {
            // Read before the add, so the first child gets index 0.
            SubmoduleIndex = parent.submodules.Count;
            parent.submodules.Add(this);
            // Must precede the lookup of levelParam below. A saved level, if the param is
            // persistent, replaces initialLevel.
            TryAddParam(ParamIds.Level, initialLevel);
        }

        levelParam = TryGetParam(ParamIds.Level, out var level) ? level : new Param(null, 0);
        Level = levelParam.Cast<double, int>();
        // Reuses the saved countdown, so an upgrade under way goes on from where it stood.
        UpgradeDurationRemain = locationSlot.ModuleUpgradeDurationRemain[descriptor] ?? new ReactiveValue<float>();
        foreach (var paramId in initialParamIds)
            TryAddParam(paramId, 0);

        // Attached after the saved values are loaded, so loading applies no effects while the tree
        // is incomplete; PostInit does that.
        UpgradeDurationRemain.OnChange.AddListener(FollowUpgrade);
        isOwned.OnChanged.AddListener(ApplySubmodulesGrades);
        Level.OnChanged.AddListener(ApplyGrade);
    }

    public ModuleInfo Info { get; }
    public ParamsInfo ParamsInfo { get; }
    public ModuleDescriptor Descriptor { get; }
    public ModuleController? Parent { get; }
    public int SubmoduleIndex { get; }
    public IReadOnlyReactive<int> Level { get; }

    /// <summary>Seconds left of the running build or upgrade. The scene counts it down; when it runs out, the level rises.</summary>
    public ReactiveValue<float> UpgradeDurationRemain { get; }

    /// <summary>Built, and so are all its ancestors.</summary>
    public IReadOnlyReactive<bool> IsOwned => isOwned;

    public IReadOnlyList<ModuleController> Submodules => submodules;
    public IReadOnlyDictionary<ParamId, IParam> Params => parameters;
    public bool IsRoot => Parent is null;
    public bool IsUpgrading => IsUpgradingDuration(UpgradeDurationRemain.Value);
    /// <summary>
    /// Levels count from 1 and grades from 0: level 1 takes index 0.
    /// </summary>
    public ModuleInfo.Grade CurrentGrade => Info.GetGrade(Level.Value - 1);
    /// <summary>
    /// Check IsNextGradeAvailable first: with 3 grades, level 2 has a next one at index 2, and
    /// level 3 has none.
    /// </summary>
    public ModuleInfo.Grade NextGrade => Info.GetGrade(Level.Value);
    public bool IsNextGradeAvailable => Level.Value < Info.Grades.Count;

    public static bool IsUpgradingDuration(float duration) => duration > Const.Tiny;

    public bool TryAddParam(ParamId? paramId, double initialValue)
    {
        if (paramId is null || parameters.ContainsKey(paramId))
            return false;
        if (!ParamsInfo.TryGet(paramId, out var info))
        {
            Log.Error($"No info about param '{paramId}'");
            return false;
        }

        IParam param = info.Behaviour == ParamBehaviour.Accumulator ? new ParamAccumulator(info) : new Param(info, 0);
        // Set before Persist attaches its listener, so a default is not written to the save. On an
        // accumulator it becomes the base; zero adds no base at all.
        if (initialValue != 0)
            param.Value = initialValue;
        if (info.IsPersistent(paramsContainerId))
            Persist(param, new ParamDescriptor(paramId));
        parameters.Add(paramId, param);
        return true;
    }

    public bool TryGetParam(ParamId? paramId, [NotNullWhen(true)] out IParam? param)
    {
        param = paramId is null ? null : parameters.GetValueOrDefault(paramId);
        return param is not null;
    }

    public bool TryGetParam<T>(ParamId? paramId, [NotNullWhen(true)] out T? param) where T : class, IParam
    {
        // A param of another type counts as missing, which is how ApplyEffect passes over plain
        // params.
        param = TryGetParam(paramId, out var found) ? found as T : null;
        return param is not null;
    }

    public bool TryGetUpgradeDuration([NotNullWhen(true)] out IParam? duration) => TryGetParam(ParamIds.UpgradeDuration, out duration);

    /// <summary>Starts the next grade's construction, or reaches that grade at once when it takes no time. It charges nothing.</summary>
    public void Upgrade()
    {
        if (TryGetUpgradeDuration(out var duration) && duration.Value > 0)
            UpgradeDurationRemain.Value = (float)duration.Value;
        else
            levelParam.Value++;
    }

    public void FinishUpgrade()
    {
        // Setting zero makes FollowUpgrade raise the level; an idle module is left alone.
        if (UpgradeDurationRemain.Value > 0)
            UpgradeDurationRemain.Value = 0;
    }

    public IEnumerable<ModuleController> EnumerateAscending(bool includeSelf)
    {
        // Nearest first, which FindEffectedParams relies on to pick the closest holder of a param.
        for (var module = includeSelf ? this : Parent; module is not null; module = module.Parent)
            yield return module;
    }

    /// <summary>Breadth first.</summary>
    public IEnumerable<ModuleController> EnumerateDescending(bool includeSelf)
    {
        var pending = new Queue<ModuleController>(includeSelf ? [this] : submodules);
        while (pending.TryDequeue(out var module))
        {
            yield return module;
            // Runs when the caller asks for the next module, so children added while it handled
            // this one are still visited.
            module.submodules.ForEach(pending.Enqueue);
        }
    }

    /// <summary>
    /// A module does not contain itself.
    /// </summary>
    public bool Contains(ModuleController module) => module.EnumerateAscending(includeSelf: false).Contains(this);

    public override string ToString() => $"{nameof(ModuleController)}[{Descriptor}]";

    /// <summary>
    /// Adds a ready-made param without saving it; an id already present throws.
    /// </summary>
    private protected void Adopt(ParamId paramId, IParam param) => parameters.Add(paramId, param);

    /// <summary>An accumulator saves its base only: its sources contribute again after a restart.</summary>
    private void Persist(IParam param, ParamDescriptor descriptor)
    {
        var saved = locationSlot.ModuleParams.GetOrCreate(Descriptor);
        // Restored before the listener is attached, so loading does not write back.
        if (saved.TryGetValue(descriptor, out var entry))
            param.Value = entry.Value;
        param.OnChanged.AddListener(value =>
        {
            // With a base of 10 and furniture adding 5, the value is 15 but 10 is saved; saving 15
            // would count the 5 twice after a restart.
            var quantity = param is ParamAccumulator accumulator ? accumulator.Base : value;
            // The record is made at the first change and reused by later ones.
            if (entry is null)
                saved.Add(descriptor, entry = new ReactiveValue<double>(quantity));
            else
                entry.Value = quantity;
        });
    }

    private void FollowUpgrade(float before, float after)
    {
        // Ordinary ticks, such as 12.5 to 12.4, stay on one side of Const.Tiny and end here; only
        // a start or an end goes on.
        if (IsUpgradingDuration(before) == IsUpgradingDuration(after))
            return;
        if (before < after)
        {
            // The slot holds the reactive value itself, so later ticks need no further write here.
            locationSlot.ModuleUpgradeDurationRemain.Add(Descriptor, UpgradeDurationRemain);
            ApplyGradingEffects();
        }
        else
        {
            // Removed before the level rises, because a level listener that starts another upgrade
            // adds the record anew.
            locationSlot.ModuleUpgradeDurationRemain.Remove(Descriptor);
            levelParam.Value++;
        }
    }
}
