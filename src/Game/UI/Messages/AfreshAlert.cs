using Orvelle.Localization;

namespace Game.UI.Messages;

/// <summary>
/// Tells, while the lodge is played in this run, that its save could not be read and that it began anew, and where its damaged files
/// are kept, so that a loss is never taken for a fresh start. Once the lodge has been saved afresh, a later run has nothing to tell.
/// </summary>
public sealed class AfreshAlert : Component
{
    [Inject] private LocationController location = null!;

    public required SceneObject Body { get; init; }

    /// <summary>Says it, with the lodge's name and the folder as its arguments.</summary>
    public required LocalizeText Text { get; init; }

    private static string SavesFolder =>
        World.Current.Host.Data is DiskFileSystem disk ? Path.GetFullPath(disk.Root) : Localizator.Get("hud_saves_folder");

    protected override void OnStart()
    {
        Body.IsActive = location.Slot.IsStartedAfresh;
        Text.Arguments = [Localizator.Get(location.Info.Id.ToLocalizationId()), SavesFolder];
    }
}
