namespace Game.UI.Modules;

/// <summary>Shows off a new room, with the HUD out of the way until the card goes.</summary>
public sealed class NewBuildingPopupModal : Component
{
    [Inject] private CameraController cameraController = null!;
    [Inject] private ModuleView moduleView = null!;
    [Inject] private IModalsController modals = null!;

    public required LocalizeText NameBuildingText { get; init; }

    /// <summary>
    /// Comes long after the room was finished, or after the player has moved the camera since, when the player is busy elsewhere:
    /// the card then leaves the camera and the HUD where they are.
    /// </summary>
    public bool IsLate { get; set; }

    protected override void OnStart()
    {
        NameBuildingText.Id = moduleView.Module.Info.LocalizationNameId;
        Unbidden.WhenSettled(this, TakeScreen);
    }

    private void TakeScreen()
    {
        // The player is busy elsewhere: the HUD stays in sight beside the card, and a click on it there closes the card and goes on.
        var hud = modals.Stack[0].SceneObject;
        if (IsLate)
        {
            hud.Find<DisappearWhenModalObscured>()?.SetObscured(false);
            return;
        }

        hud.IsActive = false;

        // Back as soon as the card starts to go, so that a click beside it reaches the HUD button the player aimed at.
        if (SceneObject.Find<CanvasModal>() is { } card)
            Lifetime.Listen(card.OnWillHide, () => hud.IsActive = true);
        var framing = new CameraFraming(this, cameraController, camera =>
        {
            hud.IsActive = true;
            camera.ResetState(moduleView.SceneObject.ToWorld(moduleView.LocalBounds.Center));
            camera.SetFree();
        });
        framing.Frame(moduleView.SceneObject);

        // A click beside the card was aimed at what the player saw there before the camera moved, and goes on to it.
        foreach (var backdrop in SceneObject.FindAllInChildren<ModalBackdrop>())
            Lifetime.Listen(backdrop.OnClickedBeside, framing.GiveBackAtOnce);
    }
}
