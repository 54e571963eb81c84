using Core.Messaging;

namespace Game.View.Modules;

/// <summary>Answers a click by showing the player where research is done, and saying that it is to be done there first.</summary>
public sealed class ResearchConstructionInteract : Component, IPointerClickHandler
{
    [Inject] private CameraController camera = null!;
    [Inject] private LocationView locationView = null!;
    [Inject] private IMessageSender<GameMessage> messages = null!;

    public required ModuleId BureauModuleId { get; init; }

    /// <summary>Said while the room for research stands.</summary>
    public required GameMessage ResearchFirst { get; init; }

    /// <summary>Said while the room for research is still to be built.</summary>
    public required GameMessage BuildBureauFirst { get; init; }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.IsDragging || !locationView.TryGet(BureauModuleId, out var views) || views is not [var bureau, ..])
            return;
        camera.SetTarget(bureau.SceneObject, onMoveEnd: () => camera.SetFree(false));
        messages.Send(bureau.IsOwned ? ResearchFirst : BuildBureauFirst);
    }
}
