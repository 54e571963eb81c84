namespace Game.Data.Schedule;

/// <summary>Names a daily job.</summary>
public sealed class JobId(string name) : JobIds.Entry(name)
{
    protected override string LocalizationPrefix => "job";
}

/// <summary>The registry of every <see cref="JobId"/>.</summary>
public sealed class JobIds : ScriptableEnum<JobIds, JobId>;
