namespace Game.Controller.Units.Necessities;

/// <summary>One unit's needs: their mean as the value, and which of them are at or below their thresholds.</summary>
public sealed class UnitNecessity : ReactiveValue<float>
{
    private readonly Dictionary<NecessityInfo, IParam> necessities = [];
    private readonly HashSet<ParamId> criticalIds = [];
    private readonly HashSet<ParamId> fatalIds = [];

    /// <summary>
    /// For each need, in the order they were found, which thresholds it is at or below as <see cref="Mark"/> bits: the same as the
    /// sets, kept so that a change that crosses none, as nearly every step's is, hashes nothing.
    /// </summary>
    private readonly Mark[] marks;

    public UnitNecessity(NecessitiesInfo info, UnitController unit)
    {
        Unit = unit;
        marks = new Mark[unit.Params.Count];
        foreach (var param in unit.Params)
        {
            if (param.Info is null || !info.TryGet(unit.Info.LocationId, param.Info.Id, out var row))
                continue;
            var index = necessities.Count;
            necessities[row] = param;
            param.OnChanged.AddListener(value => Judge(row, index, value), param.Value);
        }

        Pairs = [.. necessities];
    }

    public UnitController Unit { get; }
    public IReadOnlyDictionary<NecessityInfo, IParam> Necessities => necessities;
    public IReadOnlyCollection<ParamId> CriticalIds => criticalIds;
    public IReadOnlyCollection<ParamId> FatalIds => fatalIds;

    public Event<ParamId, bool> OnCritical { get; } = new();

    /// <summary>Follows <see cref="OnCritical"/> when one change crosses both thresholds.</summary>
    public Event<ParamId, bool> OnFatal { get; } = new();

    /// <summary><see cref="Necessities"/> in the form that a tick walks fastest.</summary>
    internal KeyValuePair<NecessityInfo, IParam>[] Pairs { get; }

    public bool IsCritical(ParamId paramId) => criticalIds.Contains(paramId);

    /// <summary>The lowest of the critical needs, the first found of equals; asked at each crossing of a threshold, so without a query.</summary>
    public IParam? WorstCritical()
    {
        IParam? worst = null;
        for (var i = 0; i < Pairs.Length; i++)
        {
            var (need, param) = Pairs[i];
            if (IsCritical(need.ParamId) && (worst is null || param.Value.CompareTo(worst.Value) < 0))
                worst = param;
        }

        return worst;
    }

    public bool IsFatal(ParamId paramId) => fatalIds.Contains(paramId);

    public void Update()
    {
        var sum = 0d;
        foreach (var (_, param) in Pairs)
            sum += param.Value;
        Value = (float)(sum / Pairs.Length);
    }

    private void Judge(NecessityInfo row, int index, double value)
    {
        var (isCritical, isFatal) = (value <= row.ThresholdCritical, value <= row.ThresholdFatal);
        var mark = (isCritical ? Mark.Critical : 0) | (isFatal ? Mark.Fatal : 0);
        if (mark == marks[index])
            return;
        marks[index] = mark;
        var criticalChanged = isCritical ? criticalIds.Add(row.ParamId) : criticalIds.Count > 0 && criticalIds.Remove(row.ParamId);
        var fatalChanged = isFatal ? fatalIds.Add(row.ParamId) : fatalIds.Count > 0 && fatalIds.Remove(row.ParamId);
        if (criticalChanged)
            OnCritical.Raise(row.ParamId, isCritical);
        if (fatalChanged)
            OnFatal.Raise(row.ParamId, isFatal);
    }

    [Flags]
    private enum Mark : byte
    {
        Critical = 1,
        Fatal = 2,
    }
}
