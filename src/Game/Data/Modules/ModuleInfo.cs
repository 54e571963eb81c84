namespace Game.Data.Modules;

/// <summary>The grades of one module of one location. Several instances of the module may share one record.</summary>
public sealed class ModuleInfo(LocationId locationId, ModuleId id)
{
    private readonly List<Grade> grades = [];

    public LocationId LocationId => locationId;
    public ModuleId Id => id;
    public string LocalizationNameId => id.ToLocalizationId();
    public string LocalizationDescriptionId => id.ToLocalizationDescriptionId();

    /// <summary>The index of the last instance that uses this record.</summary>
    public int Index { get; internal set; }

    public IReadOnlyList<Grade> Grades => grades;
    public ModulePreview? ModulePreview { get; set; }
    public ModuleCommonInfo? Common { get; internal set; }
    public Sprite? Icon => ModulePreview?.Icon;
    public Sprite? Preview => ModulePreview?.Preview;

    /// <summary>A record for a module that the table does not know: one grade, without effects.</summary>
    public static ModuleInfo Mock(LocationId locationId, ModuleId id) => new(locationId, id) { grades = { new Grade([], [], []) } };

    /// <summary>The index is held to the list.</summary>
    public Grade GetGrade(int index) => grades[Math.Clamp(index, 0, grades.Count - 1)];

    public void AddGrade(Grade grade) => grades.Add(grade);

    /// <summary>One level of a module.</summary>
    public sealed class Grade
    {
        public Grade(IEnumerable<ParamEffect> before, IEnumerable<ParamEffect> grading, IEnumerable<ParamEffect> after)
        {
            BeforeEffects = [.. before];
            GradingEffects = [.. grading];
            AfterEffects = [.. after];
            SinceGradingEffects = [.. GradingEffects, .. AfterEffects];
        }

        /// <summary>Applied while this is the next grade.</summary>
        public IReadOnlyList<ParamEffect> BeforeEffects { get; }

        /// <summary>Applied from the moment work on this grade starts. The price is among them.</summary>
        public IReadOnlyList<ParamEffect> GradingEffects { get; }

        /// <summary>Applied once this grade is reached.</summary>
        public IReadOnlyList<ParamEffect> AfterEffects { get; }

        public IReadOnlyList<ParamEffect> SinceGradingEffects { get; }

        public bool TryGetBefore(ParamId? id, [NotNullWhen(true)] out ParamEffect? effect) => BeforeEffects.TryFind(id, out effect);

        public bool TryGetGrading(ParamId? id, [NotNullWhen(true)] out ParamEffect? effect) => GradingEffects.TryFind(id, out effect);

        public bool TryGetSince(ParamId? id, [NotNullWhen(true)] out ParamEffect? effect) => SinceGradingEffects.TryFind(id, out effect);

        public bool TryGet(ParamId? id, [NotNullWhen(true)] out ParamEffect? effect) =>
            TryGetBefore(id, out effect) || TryGetSince(id, out effect);
    }
}
