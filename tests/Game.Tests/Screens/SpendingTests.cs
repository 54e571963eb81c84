using Content;
using Core.Ads;
using Core.Trade;
using Engine.UI;
using Game.Controller.Schedule;
using Game.UI;
using Orvelle;

namespace Game.Tests.Screens;

/// <summary>The moves of a player who has crystals to spend and videos to watch.</summary>
public abstract class SpendingTests : PointerTests
{
    protected double Exits => Game.Param(Params.GuestsExits).Value;

    protected static SceneObject Hud => Scenes.Find<HUDModal>()!.SceneObject;

    protected static SceneObject Part(string name) => Top.SelfAndDescendants().First(part => part.Name == name);

    protected void Earn(int crystals) => Game.Get<TradeController>().Earn(new MoneyHard(crystals));

    protected T OpenFromHud<T>(string path) where T : class
    {
        Game.Run(0.5);
        Player.Click(Hud.FindChild(path)!);
        return Window<T>();
    }

    /// <summary>Turns the wheel over the top window's list until the target can be clicked.</summary>
    protected SceneObject ScrolledTo(SceneObject target)
    {
        var list = Top.FindInChildren<ScrollView>()!.Viewport.ScreenRect;
        for (var turns = 0; turns < 40 && !Player.CanClick(target); turns++)
        {
            Player.Scroll(list.Center, MathF.Sign(((UiObject)target).ScreenRect.Center.Y - list.Center.Y) * 2);
            Game.Run(0.8);
        }

        return target;
    }

    /// <summary>Double-clicks the button, which must start one video and no more.</summary>
    /// <param name="meanwhile">Happens while the video plays.</param>
    protected void WatchVideo(Component button, bool toTheEnd = true, Action? meanwhile = null)
    {
        Game.RunUntil("a video has loaded", () => Game.Get<AdsController>().IsRewardedVideoAvailable);
        DoubleClick(button);
        Game.Run(1);
        meanwhile?.Invoke();
        var video = Assert.Single(Scenes.FindAll<PlaceholderVideo>());
        if (!toTheEnd)
            Player.Click(video.SceneObject.FindInChildren<Button>()!);
        Game.RunUntil("the video is over", () => !video.IsAlive());
        Game.Run(toTheEnd ? 0.5 : 2.5);
    }

    /// <summary>Stops the wages and the guests' payments, so that coins change only through what the test does.</summary>
    protected void StopTheClock()
    {
        Game.Get<ScheduleController>().TimeScale = 0;
        Game.Money = 100_000;
    }

    /// <summary>The analytics events of that name, as they were logged.</summary>
    protected IEnumerable<string> Reported(string name) =>
        Game.Entries.Select(entry => entry.Message).Where(message => message.Contains($"Event generated: {name}["));
}
