/*
 * Plays a small lodge through arrivals, deaths, a restart, a change of skin and a change of place,
 * and checks who is in the house and who can be seen. Each test builds its own KitLodge, acts on
 * the controllers and views it gets from there, and steps the game until a condition holds or a
 * span has passed. Nothing moves between those steps, so an assertion reads the state at exactly
 * that point. Signals are collected by Heard into lists that go on growing while the game runs,
 * which is why it must be called before the action it listens to.
 */
using Content;
using Engine.Animation;
using Game.Controller.Params;
using Game.Controller.Schedule;
using Game.Controller.Skins;
using Game.Controller.Units;
using Game.Controller.Units.Necessities;
using Game.Data.Modules;
using Game.Data.Skins;
using Game.View.Units;
using Orvelle.Helpers.Extensions;
using static Game.Tests.UnitViews.KitLodge;

namespace Game.Tests.UnitViews;

public sealed class ComingAndGoingTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(25)]
    public void The_coach_keeps_coming_and_sets_down_guests_while_there_are_beds(float timeScale)
    {
        using var lodge = new KitLodge(timeScale: timeScale);
        var (coach, units) = (lodge.Get<UnitsDeliveryView>(), lodge.Get<UnitsController>());
        var (guests, loads) = (Heard(coach.OnSpawned), Heard(coach.OnSpawnFinished));

        coach.Schedule(periodRatio: 0.01f, force: true);
        // One empty load would only show that the beds ran out; the second shows that the coach
        // still comes to a full house.
        lodge.Game.RunUntil("it has come empty twice", () => loads.Count(load => load == 0) == 2, withinSeconds: 200);

        Assert.Equal((6, 6), (units.GetCapacity(Groups.Guests), guests.Count));
        Assert.All(guests, guest =>
            Assert.Equal((true, false, new Vector3(0, 0, -7)), (guest.IsSpawned, guest.IsPersistent(), guest.SceneObject.Position)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(25)]
    public void The_undertakers_fetch_the_dead_even_from_their_beds_while_the_coach_waits(float timeScale)
    {
        using var lodge = new KitLodge(timeScale: timeScale);
        var (guests, crew, coach) = (lodge.Guests(3), lodge.Get<FatalUnitsRemovalView>(), lodge.Get<UnitsDeliveryView>());
        var loads = Heard(coach.OnSpawnFinished);
        guests[0].TryUseHome(Modules.Bed, lodge.Token, reuseOnComplete: true);
        lodge.Game.RunUntil("the guest is in bed", () => guests[0].ActionValue is { IsActive.Value: true });
        // This guest loses its view but stays a unit, so the removal must also count a dead guest
        // that has no body on show.
        lodge.Get<UnitsView>().DespawnUnit(guests[1].Unit);
        // Only the first two starve; the third is left alone and must be the one that remains.
        Array.ForEach(guests[..2], guest => Param(guest, Params.Food).Value = 0);
        // One minute before the hour of arrival: for an arrival at 15:00 the clock goes to 14:59,
        // and the game then plays into it.
        lodge.Game.SkipTo(crew.NextArriveTime.Hour - 1, 59);

        lodge.Game.RunUntil("the bearers are out", () => crew.Removers.Count == 2);
        // Called while the bearers are out, so that the coach has to wait: no load may be finished
        // by the time they have gone, and one must follow afterwards.
        coach.Arrive();
        lodge.Game.RunUntil("the body is carried", () => guests[0].SceneObject.Parent?.Name == "Coffin");
        Assert.Equal("Acting", guests[0].SceneObject.FindInChildren<Animator>()?.StateName());
        lodge.Game.RunUntil("they have gone", () => crew.Removers.Count == 0);

        Assert.Equal((0, -2), (loads.Count, crew.AnyFatalsMessage.UnitsDelta));
        Assert.Equal([guests[2].Unit], lodge.Get<UnitsController>().Get(Groups.Guests));
        Assert.Empty(lodge.Get<NecessitiesController>().FatalUnits);
        lodge.Game.RunUntil("the coach has its turn", () => loads.Count == 1);
    }

    [Fact]
    public void After_a_restart_a_guest_on_a_visit_is_seen_and_one_in_the_cell_only_once_released()
    {
        using var lodge = new KitLodge();
        lodge.Game.Travel(Content.Locations.FrostfangPeak);
        var (guests, until) = (lodge.Guests(2), lodge.Get<ScheduleController>().CurrentTime.Value.AddMinutes(10));
        guests[0].Unit.State.SetModule(new ModuleDescriptor(Modules.Room, 0), until);
        guests[1].Unit.State.SetModule(new ModuleDescriptor(Modules.Isolator, 0), until);

        lodge.Game.Relaunch();

        // The query is lazy and runs anew at each use, so the same variable shows only the troll
        // now and finds the vampire too after the release.
        var seen = lodge.Get<UnitsView>().UnitViews.Where(view => view.IsContained(Groups.Guests));
        Assert.Equal([Units.Troll], seen.Select(view => view.Unit.Info.Id));
        // 0.2 hours are 12 minutes, just past the 10 for which both modules were set.
        lodge.Game.RunGameHours(0.2);
        Assert.Equal(new Vector3(34, 0, -1), seen.Single(view => view.Unit.Info.Id == Units.Vampire).SceneObject.Position);
    }

    [Fact]
    public void Staff_put_on_the_skin_that_is_selected_for_their_group()
    {
        using var lodge = new KitLodge();
        var (wardrobe, skins) = (lodge.Unit(Units.Keeper).SceneObject.Require<SkinView>(), lodge.Get<SkinsController>());
        Assert.Equal(Skins.KeeperEveryday, wardrobe.Skin?.SkinId);

        // The chef's skin is raised as well, and the keeper must ignore it whichever of the two
        // comes first.
        foreach (var skin in lodge.Get<SkinsInfo>().All.Where(skin => skin.SkinId == Skins.KeeperButler || skin.SkinId == Skins.ChefWitch))
            skins.OnSelectedSkin.Raise(skin);

        Assert.Equal(Skins.KeeperButler, wardrobe.Skin?.SkinId);
    }

    [Fact]
    public void Leaving_a_busy_lodge_leaves_nothing_of_its_scene_behind()
    {
        using var lodge = new KitLodge();
        var scene = SetToWork(lodge);

        lodge.Game.Travel(Content.Locations.FrostfangPeak);
        lodge.Game.Travel(Content.Locations.MossyHollow);
        // Unreachable objects still count as alive until they are collected, so the check needs
        // this first.
        GC.Collect();

        Assert.DoesNotContain(scene, element => element.IsAlive);
    }

    /// <summary>
    /// Keeps the strong references to guests in its own frame and hands back only weak ones, so the
    /// test itself doesn't hold the scene. The list is filled before returning; a lazy query would
    /// read whichever scene is active after the travels.
    /// </summary>
    private static List<WeakReference> SetToWork(KitLodge lodge)
    {
        var guests = lodge.Guests(4);
        guests[0].TryUseHome(Modules.Bed, lodge.Token, reuseOnComplete: true);
        guests[1].TryQueue(Modules.ReceptionDesk, lodge.Token);
        guests[2].TryQueue(Modules.ReceptionDesk, lodge.Token);
        lodge.Game.Run(15);
        guests[3].TryMove("food", lodge.Token);
        lodge.Get<UnitsDeliveryView>().Arrive();
        lodge.Game.Run(4.5);
        return [.. Scenes.Active.Roots.SelectMany(root => root.SelfAndDescendants()).Select(element => new WeakReference(element))];
    }
}
