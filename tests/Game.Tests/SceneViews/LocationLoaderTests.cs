/*
 * Checks how the loader swaps one lodge's scene for another, and which lodge a relaunch builds.
 * Most tests set up a small lodge, ask the locations controller for a destination and run frames
 * while noting the loader's progress and its start and finish events. A location becomes active
 * only when its load is complete, and loads run one after another. One more test uses the same
 * small lodge to check an effect that follows the time of day.
 */
using Content;
using Engine.Rendering;
using Game.Controller;
using Game.Controller.Locations;
using Game.Data.Locations;
using Game.View.DayCycle;
using Game.View.Locations;
using static Game.Tests.SceneViews.SmallLodge;

namespace Game.Tests.SceneViews;

public sealed class LocationLoaderTests
{
    private static LocationLoader Loader => Assert.Single(Scenes.FindAll<LocationLoader>());

    [Fact]
    public void A_load_lasts_its_least_time_with_rising_progress_and_only_then_is_the_location_active()
    {
        using var lodge = new SmallLodge(() => [Piece(Modules.Reception)]);
        // Kept before the switch, because the lodge's view may belong to the new scene afterwards.
        var first = lodge.Location;
        List<float> progress = [];
        // Listens before the load begins, so that the very first value, 0, is recorded too.
        Loader.LoadingProgress.OnChanged.AddListener(progress.Add);

        SetOff(lodge, Locations.FrostfangPeak);
        lodge.Run(Loader.FakeLoadingDuration - 0.05);
        Assert.Equal((false, false, true), (first.IsActive, lodge.View.Location.IsActive, Loader.IsLoading.Value));

        // Together the two runs last 0.1 longer than the least duration, which is enough for the
        // load to end.
        lodge.Run(0.15);
        Assert.Equal((true, false), (lodge.View.Location.IsActive, Loader.IsLoading.Value));
        // Sorting must change nothing, so progress may pause but never step back.
        Assert.Equal(progress.Order(), progress);
        Assert.Equal((0, 1), (progress[0], progress[^1]));
    }

    [Fact]
    public void Switches_during_a_load_take_their_turn_and_leave_the_last_scene_alone_loaded()
    {
        using var lodge = new SmallLodge(() => [Piece(Modules.Reception)]);
        List<string> steps = [];
        Loader.OnLoadingStart.AddListener(() => steps.Add("start"));
        Loader.OnLoadingFinish.AddListener(() => steps.Add(Scenes.Active.Name));

        SetOff(lodge, Locations.FrostfangPeak);
        // The first load is still under way here. The second must wait for it to finish, as the
        // order of the steps shows, and must leave no view of the earlier scene behind.
        lodge.Travel(Locations.MossyHollow);

        Assert.Equal(["start", "FrostfangPeak", "start", "MossyHollow"], steps);
        Assert.Equal(Locations.MossyHollow, Assert.Single(Scenes.FindAll<LocationView>()).Location.Info.Id);
    }

    [Fact]
    public void A_scene_that_fails_to_load_is_reported_and_the_next_load_works()
    {
        using var lodge = new SmallLodge(() => [Piece(Modules.Reception)]);
        Scenes.Register(Locations.FrostfangPeak.Name, new Template(() => throw new InvalidOperationException("broken scene")));

        lodge.Travel(Locations.FrostfangPeak);
        Assert.Contains("broken scene", Assert.Single(lodge.Errors).Message);
        // Removes the expected error, so that it is not mixed up with what the next load may log.
        lodge.Entries.Clear();

        lodge.Travel(Locations.MossyHollow);
        // A loader that still counted the failed load as running would never get this far.
        Assert.True(lodge.View.Location.IsActive);
    }

    [Theory]
    [InlineData("FrostfangPeak", "FrostfangPeak")]
    [InlineData("CinderCove", "MossyHollow")]
    [InlineData("", "MossyHollow")]
    public void A_relaunch_builds_the_lodge_it_returns_to_before_the_controllers_and_shows_that_one(string named, string shown)
    {
        List<(string Lodge, bool AfterControllers)> builds = [];
        using var game = new TestGame
        {
            SceneOf = id => new Template(() =>
            {
                // Notes for each build whether the controllers already existed; with no scope at
                // all the pattern is false as well.
                builds.Add((id.Name, Scenes.Find<ControllerScope>() is { IsBuilt: true }));
                return BareLodge.Scene.Build();
            }),
        }.Launched();
        game.Get<LocationsController>().Own(Locations.FrostfangPeak);
        // Writes the name directly, without the checks of a normal switch. CinderCove is not
        // owned, so the relaunch has to fall back to MossyHollow.
        game.Get<LocationsController>().CurrentLocationName.Value = named;
        game.Run(2);

        builds.Clear();
        game.Relaunch();
        Assert.Equal(shown, game.Location.Info.Id.Name);
        // The lodge must be built exactly once and before the controllers. Building a default
        // lodge first and then switching would add a second entry.
        Assert.Equal([(shown, false)], builds);
    }

    [Fact]
    public void A_night_effect_follows_the_locations_clock_also_after_it_was_hidden()
    {
        using var lodge = new SmallLodge(() =>
        [
            new SceneObject()
                .With(new ParticleEmitter(), new DayNightFXActive { StartActive = 22 * 3600, EndActive = 6 * 3600, IsInverseTime = true }),
        ]);
        var fireflies = Assert.Single(Scenes.FindAll<ParticleEmitter>());
        Assert.False(IsPlayingAt(12));

        // Hiding the object interrupts its effect; once shown again it must still follow the
        // clock, both on at 23 and off at 7.
        fireflies.SceneObject.IsActive = false;
        lodge.Step(2);
        fireflies.SceneObject.IsActive = true;

        Assert.Equal((false, true, false), (IsPlayingAt(13), IsPlayingAt(23), IsPlayingAt(7)));

        bool IsPlayingAt(int hour)
        {
            lodge.SkipTo(hour);
            lodge.Step(3);
            return fireflies.IsPlaying;
        }
    }

    /// <summary>
    /// Starts a switch and returns while the load is still running, whereas Travel on the lodge
    /// also sees it through. The destination is made owned first so that the switch is allowed.
    /// </summary>
    private static void SetOff(SmallLodge lodge, LocationId destination)
    {
        lodge.Get<LocationsController>().Own(destination);
        lodge.Get<LocationsController>().TrySetLocation(destination);
    }
}
