/*
 * Drives a headless game through a Player, one random input for each call of Act. The choices come
 * from a RandomSource made from the seed. After the input the game runs a few frames, the front
 * window is noted in Seen, and a game that asked to quit is relaunched for the next call.
 */
using Content.Headless;
using Core.Trade;
using Engine.Headless;
using Engine.UI;
using Game.View.Locations;

namespace Playtest.Fuzz;

/// <summary>Makes one random input after another. Many of its clicks are aimed at some control, or it would seldom get anywhere.</summary>
internal sealed class Monkey(HeadlessGame game, ulong seed)
{
    private readonly RandomSource random = new(seed);
    private readonly Player player = new(game);

    /// <summary>The kinds of window that it has had in front, by their components.</summary>
    public HashSet<string> Seen { get; } = [];

    /// <summary>
    /// Counts only once a location has finished loading; until then it is false whatever the
    /// balances say.
    /// </summary>
    public bool IsOverdrawn => Scenes.Find<LocationLoader>() is { IsLoading.Value: false }
        && (game.Money < 0 || game.Get<TradeSlot>().Money.Values.Any(balance => balance.Value < 0));

    private Vector2 Anywhere => new Vector2(random.Range(0f, 1f), random.Range(0f, 1f)) * Screen.Size;

    public void Act()
    {
        // Out of 100 rolls, 45 are aimed clicks, 27 blind ones, 6 repeats at the pointer, 7 drags,
        // 6 scrolls, 8 Escapes and 1 a resize. With no control to be found the first case fails,
        // and blind clicks get 72.
        switch (random.Range(0, 100))
        {
            case < 45 when Scenes.FindAll<Selectable>().ToList() is [_, ..] controls:
                player.ClickAt(controls[random.Range(0, controls.Count)].Ui.ScreenRect.Center);
                break;
            case < 72:
                player.ClickAt(Anywhere);
                break;
            case < 78:
                player.ClickAt(Input.PointerPosition);
                break;
            case < 85:
                player.Drag(Anywhere, Anywhere, steps: 3);
                break;
            case < 91:
                player.Scroll(Anywhere, random.Range(-3f, 3f));
                break;
            case < 99:
                player.Press(Key.Escape);
                break;
            default:
                game.ScreenSize = new Vector2(random.Range(960, 2560), random.Range(540, 1440));
                break;
        }

        game.Step(random.Range(0, 8));
        if (Hands.FrontWindow is { } window)
            Seen.Add(string.Join(' ', window.SceneObject.Components.Select(component => component.GetType().Name)));
        if (game.World.IsQuitRequested)
            game.Relaunch(TimeSpan.FromMinutes(random.Range(0, 30)));
    }
}
