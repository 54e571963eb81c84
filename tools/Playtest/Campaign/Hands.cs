using Content.Headless;
using Core.UI;
using Engine.Headless;
using Engine.Rendering;
using Game.UI;
using Game.View.Modules;

namespace Playtest.Campaign;

/// <summary>Finds its way round the interface with the pointer and the keys. What it cannot reach, it answers with none.</summary>
/// <param name="interrupted">Plays whatever has taken over the screen, such as a lesson; false when nothing has.</param>
internal sealed class Hands(HeadlessGame game, Func<bool> interrupted)
{
    private const double SlideSeconds = 0.6;
    private const int MostDrags = 12;
    private const int MostWindows = 20;

    private readonly Player player = new(game);

    private static SceneObject? Top =>
        Scenes.Find<UIScope>() is { IsBuilt: true } ui && ui.Scope.Resolve<IModalsController>().Stack is [.., var top] ? top.SceneObject : null;

    public static T? Window<T>() where T : class => Top?.Find<T>();

    /// <summary>Clicks, and gives the interface a moment to answer.</summary>
    public bool Click(Component? target, double pause = SlideSeconds)
    {
        if (!target.IsAlive() || !player.TryClick(target.SceneObject))
            return false;
        game.Run(pause);
        return true;
    }

    /// <summary>Closes every window, the bank's included, which pays as it closes.</summary>
    public void BackToHud()
    {
        for (var windows = 0; windows < MostWindows; windows++)
        {
            if (interrupted())
                continue;
            if (Window<HUDModal>() is not null)
                return;
            if (Window<Game.UI.RealEvents.RealEventEndedModal>() is { } ended)
                Click(ended.SceneObject.FindInChildren<Engine.UI.Button>());
            else
                player.Press(Key.Escape);
            game.Run(SlideSeconds);
        }

        throw new InvalidOperationException($"{Top?.Path} cannot be left: {string.Join(" | ", Player.ReadScreen())}");
    }

    public T? Open<T>(string hudButton) where T : class
    {
        BackToHud();
        return Click(Top?.FindChild($"Buttons/{hudButton}")?.FindInChildren<Engine.UI.Button>()) ? Window<T>() : null;
    }

    /// <summary>Drags the room into the middle of the picture, and clicks it.</summary>
    public T? Open<T>(ModuleView room) where T : class
    {
        BackToHud();
        var middle = Screen.Size / 2;
        for (var drags = 0; drags < MostDrags && Camera.Main is { } camera; drags++)
        {
            var way = middle - camera.WorldToScreenPoint(room.SceneObject.ToWorld(room.LocalBounds.Center));
            if (way.Length() < middle.Y / 2)
                break;
            var stroke = Vector2.Clamp(way, -middle / 2, middle / 2);
            player.Drag(middle - stroke / 2, middle + stroke / 2, steps: 4);
        }

        return Click(room) ? Window<T>() : null;
    }
}
