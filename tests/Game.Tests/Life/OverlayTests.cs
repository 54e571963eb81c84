using Content;
using Content.Headless;
using Game.Controller.Units.Profiles;
using Game.UI.Carts;
using Game.UI.Items;
using Game.UI.Units;
using Game.UI.Units.Intents;
using Game.UI.Units.Profiles;

namespace Game.Tests.Life;

public sealed class OverlayTests : LodgeTest
{
    [Fact]
    public void An_ordinary_day_shows_the_produce_the_loads_the_countdowns_and_what_goes_on_in_the_guests_heads()
    {
        Travel(Locations.FrostfangPeak);
        FullHouse.FitOut(level: 3);
        Profiles.All.ToList().ForEach(Game.Get<ProfilesAvailabilityController>().SetOwned);
        FullHouse.CheckIn(30);
        Dictionary<string, Func<bool>> unseen = new()
        {
            ["produce"] = Shows<ItemProducerOverlay>,
            ["a cart's load"] = () => Scenes.FindAll<CartOverlay>().Any(cart => cart.Label.Text is not ['0', ..]),
            ["a thought"] = Shows<IntentUI>,
            ["a quirk"] = Shows<TraitInfoUI>,
            ["a swap of traits"] = Shows<TraitsChangeBinary>,
            ["a reel of traits"] = Shows<TraitsChangeSlotMachine>,
            ["the coach's countdown"] = Slides<UnitsDeliveryUI>,
            ["the undertakers' countdown"] = Slides<UI.Units.Necessities.FatalUnitsRemovalUI>,
        };

        for (var hours = 0.0; hours < 30 && unseen.Count > 0; hours += 0.05)
        {
            Game.RunGameHours(0.05);
            unseen = unseen.Where(sight => !sight.Value()).ToDictionary();
        }

        Assert.Empty(unseen.Keys);
    }

    [Fact]
    public void A_countdown_that_begins_while_the_game_stands_still_slides_in_with_its_figure()
    {
        var strip = Scenes.Find<UnitsDeliveryUI>()?.SceneObject.Require<SlideTimerUI>() ?? throw new InvalidOperationException("No strip");
        var coach = Game.Get<View.Units.UnitsDeliveryView>();
        coach.Schedule(TimeSpan.FromHours(1), force: false);
        Game.Run(1);
        Assert.False(strip.IsShown);

        FrameTime.Scale = 0;
        coach.Schedule(TimeSpan.FromSeconds(20), force: true);
        Game.Run(2);

        var figure = strip.TimerLabel.SceneObject.Require<Engine.UI.Graphic>();
        Assert.Equal((true, 0, 1), (strip.IsShown, strip.SlidePanel.AnchorMin.X, figure.Alpha));
    }

    private static bool Shows<T>() where T : class => Scenes.Find<T>() is not null;

    private static bool Slides<T>() where T : Component => Scenes.Find<T>()?.SceneObject.Require<SlideTimerUI>().IsShown == true;
}
