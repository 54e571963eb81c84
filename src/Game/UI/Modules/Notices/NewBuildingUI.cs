using Game.Controller.Bank;

namespace Game.UI.Modules;

/// <summary>
/// Announces new rooms, one at a time, whenever the HUD is on top, the pointer rests and no takings wait to be collected. Each
/// comes <see cref="Unbidden"/>.
/// </summary>
public sealed class NewBuildingUI : Component
{
    /// <summary>
    /// After this long, in seconds of real time, the player has moved on from the new room: its card leaves the camera be. So it
    /// does once the player has panned or zoomed since the room stood, which the card would undo.
    /// </summary>
    public const double LateSeconds = 10;

    /// <summary>The rooms waiting to be announced, each with the real time at which it was finished.</summary>
    private readonly List<(ModuleView View, double OwnedAt)> waiting = [];

    [Inject] private LocationView locationView = null!;
    [Inject] private ModalsController<CanvasModal> modals = null!;
    [Inject] private BankController bank = null!;
    [Inject] private ResearchController research = null!;
    [Inject] private CameraController camera = null!;

    private Component? notice;

    /// <summary>The kinds of room that get a notice.</summary>
    public required IReadOnlyList<ModuleId> ModulesCongratulations { get; init; }

    protected override void OnStart()
    {
        foreach (var view in locationView.ModuleViews.Where(view => ModulesCongratulations.Contains(view.Id)))
        {
            Listen(view.Module.IsOwned.OnChanged, isOwned =>
            {
                if (isOwned)
                    waiting.Add((view, FrameTime.RealTime));
            });
        }
    }

    /// <summary>Late in the frame, so that any window which the same event has opened is on the stack by now.</summary>
    protected override void OnLateUpdate()
    {
        if (waiting.Count == 0 || notice.IsAlive() || !PointerRest.HasRested || !PointerRest.IsHudOnTop(modals))
            return;
        if (bank.Reward.Value is { IsAny: true, Absence.IsVerified: true })
            return;
        AnnounceNext();
    }

    /// <summary>Apart from the frame's check, since the closure that it needs would otherwise be made at every check.</summary>
    private void AnnounceNext()
    {
        // The latest new area first, then the other rooms from the latest backwards.
        var area = waiting.FindLastIndex(candidate => research.IsResearchable(candidate.View.Module.Descriptor));
        var index = area < 0 ? waiting.Count - 1 : area;
        var next = waiting[index];
        waiting.RemoveAt(index);
        var view = next.View;
        notice = research.TryGetResearchInfo(view.Module.Descriptor, out var info)
            ? modals.Show<NewAreaModal>(view, info)
            : modals.Show<NewBuildingPopupModal>(view);
        if (notice is NewBuildingPopupModal card)
            card.IsLate = FrameTime.RealTime - next.OwnedAt > LateSeconds || camera.MovedByPlayerAt >= next.OwnedAt;

        // A press as it comes sends it back to the queue, for the next time that the pointer rests; it keeps its finishing time.
        if (notice.IsAlive())
            Lifetime.Listen(notice.SceneObject.Add(new Unbidden()).OnSentAway, () => waiting.Add(next));
    }
}
