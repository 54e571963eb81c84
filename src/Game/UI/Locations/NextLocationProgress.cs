namespace Game.UI.Locations;

/// <summary>
/// Shows, on the way to the locations, how far this one has come towards opening the next, while the next is closed. The goal
/// is otherwise written only on the next one's card. A lodge that is not on the map, such as the event's, is opened by no goal.
/// </summary>
public sealed class NextLocationProgress : Component
{
    [Inject] private LocationsController locations = null!;

    /// <summary>Gets the progress and the goal.</summary>
    public required LocalizeText Label { get; init; }

    protected override void OnStart()
    {
        var shows = false;
        if (locations.CurrentLocation.Value is { } here && locations.Info.TryGetSequent(here.Info.Id, out var next)
            && !locations.IsOwned(next) && locations.Info.TryGet(next, out var goal) && goal.IsListed
            && locations.Info.RequirePreviousParamId is { } paramId && here.RootModule.TryGetParam(paramId, out var progress))
        {
            shows = true;
            Bind(progress, value => Label.Arguments = [Math.Min(Math.Floor(value), goal.RequirePreviousParamAmount), goal.RequirePreviousParamAmount]);
            Listen(locations.OnLocationOwned, owned => SceneObject.IsActive &= owned.Info.Id != next);
        }

        SceneObject.IsActive = shows;
    }
}
