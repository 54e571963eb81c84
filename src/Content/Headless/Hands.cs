using Core.UI;
using Engine.Headless;
using Engine.Rendering;
using Engine.UI;
using Game.UI;
using Game.View.Modules;

namespace Content.Headless;

/// <summary>The moves of a player at a human pace, made with pointer and key events alone.</summary>
/// <param name="stepFrame">Runs one frame of the current world.</param>
public sealed class Hands(Action stepFrame)
{
    /// <summary>Longer than a double click takes, and than a window takes to open.</summary>
    private const double ReactionSeconds = 0.45;

    private const int MostDrags = 12;

    public Player Player { get; } = new(stepFrame);

    public static Vector2 Middle => Screen.Size / 2;

    /// <summary>The frontmost window in sight, which is the HUD when no other is open.</summary>
    public static CanvasModal? FrontWindow =>
        Scenes.FindAll<CanvasModal>().Where(window => !window.IsHiding).MaxBy(window => window.DrawOrder);

    public static bool IsAtHud => InFront<HUDModal>() is not null;

    public static T? InFront<T>() where T : class => FrontWindow?.SceneObject.Find<T>();

    public void Pause(double seconds = ReactionSeconds)
    {
        for (var end = FrameTime.RealTime + seconds; FrameTime.RealTime < end;)
            stepFrame();
    }

    /// <summary>False when it cannot be reached.</summary>
    public bool TryClick(Component target)
    {
        var isClicked = Player.TryClick(target.SceneObject);
        Pause();
        return isClicked;
    }

    /// <summary>Closes the front window: by its close button, or else by the last of its buttons.</summary>
    public void Dismiss()
    {
        var buttons = FrontWindow?.SceneObject.FindAllInChildren<Button>().FindAll(button => button.IsInteractable) ?? [];
        if ((buttons.Find(button => button.SceneObject.Name == UI.UiKit.WindowClose) ?? buttons.LastOrDefault()) is { } wayOut)
            TryClick(wayOut);
    }

    /// <summary>Drags the lodge until the room is in the middle, and clicks it. False when something has come in between.</summary>
    public bool TryTap(ModuleView room)
    {
        var reach = Screen.Size / 4;
        for (var drags = 0; drags < MostDrags && IsAtHud && Camera.Main is { } camera; drags++)
        {
            var way = camera.WorldToScreenPoint(room.SceneObject.ToWorld(room.LocalBounds.Center)) - Middle;
            if (way.Length() < reach.Y / 2)
                break;
            var half = Vector2.Clamp(way / 2, -reach, reach);
            Player.Drag(Middle + half, Middle - half);
        }

        return IsAtHud && TryClick(room);
    }
}
