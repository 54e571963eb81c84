/*
 * Clicks the pins that mark unbuilt lots in the started game and checks which lot is meant. Both
 * tests use one helper to aim the camera and click, then look at the build request or the camera's
 * target.
 */
using Content;
using Engine.Headless;
using Engine.Rendering;
using Game.Data.Modules;
using Game.View.Cameras;
using Game.View.Locations;
using Game.View.Modules;

namespace Game.Tests.SceneViews;

public sealed class LotMarkerTests
{
    [Fact]
    public void A_click_on_the_top_of_a_pin_means_its_own_lot_and_not_the_ground_behind_it()
    {
        using var game = TestGame.Start();
        List<ModuleId> asked = [];
        game.Get<LocationView>().OnBuildIntent.AddListener(lot => asked.Add(lot.Id));

        ClickPin(game, Modules.Bathroom);

        Assert.Equal([Modules.Bathroom], asked);
    }

    [Fact]
    public void A_lot_that_waits_for_research_leads_to_the_workshop()
    {
        using var game = TestGame.Start();

        ClickPin(game, Modules.Laundry);

        Assert.True(game.Get<CameraController>().HasTarget(Lot(Modules.EngineeringBureau)));
    }

    private static SceneObject Lot(ModuleId id) => Scenes.FindAll<ModuleView>().First(view => view.Id == id).SceneObject;

    private static void ClickPin(TestGame game, ModuleId id)
    {
        var pin = Lot(id).FindAllInChildren<MeshRenderer>().Single(renderer => renderer.SceneObject.Name == "Badge").SceneObject.Position;
        var camera = game.Get<Camera>();
        // Centres the view on the ground below the pin first, since the screen point depends on
        // it. The click lands 0.7 above the badge's middle, where the ground behind belongs to
        // something else than the lot.
        camera.SceneObject.Position = pin with { Y = 0 };
        new Player(game).ClickAt(camera.WorldToScreenPoint(pin + camera.SceneObject.Up * 0.7f));
    }
}
