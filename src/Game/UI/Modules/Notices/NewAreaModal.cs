/*
 * Fills the card from the injected research info and room, keeps the HUD invisible and inert for
 * the card's lifetime, and on the button press frames the room with the camera before hiding the
 * card.
 */
namespace Game.UI.Modules;

/// <summary>Presents an area that research has opened, and takes the player there.</summary>
public sealed class NewAreaModal : Component
{
    private const float MoveSeconds = 1;

    [Inject] private CameraController cameraController = null!;
    [Inject] private ResearchModuleInfo researchModuleInfo = null!;
    [Inject] private IModalsController modals = null!;
    [Inject] private ModuleView moduleView = null!;
    [Inject] private IModal modal = null!;

    public required LocalizeText LableText { get; init; }
    public required Image AreaImage { get; init; }
    public required SceneObject TeasersParent { get; init; }
    public required Template<LocalizeText> TeaserTemplate { get; init; }
    public required Button MoveButton { get; init; }

    /// <summary>Put away while the camera moves.</summary>
    public required IReadOnlyList<SceneObject> HiddenObjects { get; init; }

    protected override void OnStart()
    {
        (LableText.Id, AreaImage.Sprite) = (researchModuleInfo.LocalizeKey, moduleView.Module.Info.Preview);
        researchModuleInfo.Tasers.ForEach(key => TeaserTemplate.Instantiate(TeasersParent).Id = key);
        Listen(MoveButton.OnClick, () => MoveAsync().Forget());
        // The bottom window of the stack is taken to be the HUD, and it must carry a UiGroup.
        var hud = modals.Stack[0].SceneObject.Require<UiGroup>();
        (hud.Alpha, hud.Interactable) = (0, false);
        // Tied to the card's lifetime, and sets 1 and true outright instead of the values found on
        // opening.
        Lifetime.AtEnd(() => (hud.Alpha, hud.Interactable) = (1, true));
    }

    private async Routine MoveAsync()
    {
        HiddenObjects.ForEach(part => part.IsActive = false);
        var framing = new CameraFraming(this, cameraController, camera => camera.SetFree(restorePlacement: false));
        framing.Frame(moduleView.SceneObject);
        // The card stays alive for this second so that the move can play out; the token ties the
        // wait to the card's own life.
        await Wait.RealSeconds(MoveSeconds, DestroyToken);
        framing.Release();
        modal.Hide();
    }
}
