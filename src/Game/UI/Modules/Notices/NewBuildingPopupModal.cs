namespace Game.UI.Modules;

/// <summary>Shows off a new room: the camera follows it, with the HUD out of the way until the card goes.</summary>
public sealed class NewBuildingPopupModal : Component
{
    [Inject] private CameraController cameraController = null!;
    [Inject] private ModuleView moduleView = null!;
    [Inject] private IModalsController modals = null!;

    public required LocalizeText NameBuildingText { get; init; }

    protected override void OnStart()
    {
        NameBuildingText.Id = moduleView.Module.Info.LocalizationNameId;
        var hud = modals.Stack[0].SceneObject;
        hud.IsActive = false;
        var framing = new CameraFraming(this, cameraController, camera =>
        {
            hud.IsActive = true;
            camera.ResetState(moduleView.SceneObject.ToWorld(moduleView.LocalBounds.Center));
            camera.SetFree();
        });
        framing.Frame(moduleView.SceneObject);
    }
}
