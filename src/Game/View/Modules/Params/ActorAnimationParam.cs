namespace Game.View.Modules;

/// <summary>Declares a param and keeps it at the length, in game seconds, of the longest clip that an actor plays on the module.</summary>
public sealed class ActorAnimationParam : ParamIdsComponent
{
    private const float ShortestSeconds = 1;

    [Inject] private ScheduleInfo scheduleInfo = null!;

    public required ParamId AnimationParam { get; init; }

    public override IEnumerator<ParamId> GetEnumerator()
    {
        yield return AnimationParam;
    }

    protected override void OnStart()
    {
        if (SceneObject.Find<IInteractable>() is not { } interactable
            || SceneObject.Find<ModuleView>() is not { } view
            || !view.Module.TryGetParam(AnimationParam, out var param))
            return;

        interactable.ListenActionStart(
            action => action.IsActive.OnChanged.AddListener(_ => param.Value = LongestClip(interactable) * scheduleInfo.TimeSpeed, false),
            includeAlreadyStarted: true);
    }

    private static float LongestClip(IInteractable interactable) =>
        interactable.Actions.Select(action => action.ResolveActorAnimation()?.Clip.Length ?? 0).Append(ShortestSeconds).Max();
}
