namespace Game.UI.Modules;

/// <summary>Asks for its module to be built whenever the job that needs it starts.</summary>
public sealed class JobRequireModuleMessage : RequirementMessage
{
    [Inject] private ScheduleController schedule = null!;

    public required JobId Job { get; init; }

    protected override void OnStart()
    {
        var view = SceneObject.Require<ModuleView>();
        UntilOwned(view).Listen(schedule.OnJobStarted, job =>
        {
            if (job.Info.Id == Job && IsMissing(view))
                Post(view);
        });
    }
}
