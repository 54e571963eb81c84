/*
 * Sends the camera to the first registered view of the bureau module when clicked, and ignores
 * drags.
 */
namespace Game.View.Modules;

/// <summary>Answers a click by showing the player where research is done.</summary>
public sealed class ResearchConstructionInteract : Component, IPointerClickHandler
{
    [Inject] private CameraController camera = null!;
    [Inject] private LocationView locationView = null!;

    public required ModuleId BureauModuleId { get; init; }

    public void OnPointerClick(PointerEvent pointer)
    {
        // The list pattern needs at least one view, so bureau is the module of index 0.
        if (pointer.IsDragging || !locationView.TryGet(BureauModuleId, out var views) || views is not [var bureau, ..])
            return;
        camera.SetTarget(bureau.SceneObject, onMoveEnd: () => camera.SetFree(false));
    }
}
