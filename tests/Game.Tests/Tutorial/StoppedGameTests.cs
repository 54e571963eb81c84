using Content.Headless;
using Core.Trade;
using Engine.UI;
using Game.UI.Bank;
using Game.UI.Tutorial;

namespace Game.Tests.Tutorial;

/// <summary>What comes over a lesson that has stopped the game.</summary>
public sealed class StoppedGameTests
{
    /// <summary>
    /// The takings of a sleep of the machine come over her speech; a refused click in them says why while the game stands still.
    /// </summary>
    [Fact]
    public void A_refused_click_in_a_window_over_a_stopped_lesson_says_why()
    {
        using var school = new School("inspection");
        school.Game.Get<TradeController>().Pay(new MoneyHard(school.Game.Crystals));
        school.PlayUntilShown<TutorialSpeechModal>();
        school.Game.Advance(TimeSpan.FromHours(1).TotalSeconds);
        school.Game.Run(2);
        var bank = Hands.InFront<BankModal>() ?? throw new InvalidOperationException("No takings");

        var refusing = bank.MultiplyButtons.Select(offer => offer.Button)
            .FirstOrDefault(button => button.SceneObject.IsActiveInHierarchy && !button.IsTradable);
        Assert.NotNull(refusing);
        school.Bot.Hands.Player.Click(refusing);
        school.Game.Run(1);

        var note = refusing.SceneObject.FindInChildren<Core.UI.ButtonToolTip>()?.ToolTip;
        Assert.Equal(0, FrameTime.Scale);
        Assert.Equal(1, note?.Alpha ?? 0, 2);
    }
}
