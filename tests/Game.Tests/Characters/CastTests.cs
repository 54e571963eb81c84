/*
 * Checks what units wear and how they are coloured, by looking at the parts and meshes of their
 * scene objects. Each test starts its own game, brings in the units it needs and finds parts by
 * name through Bone. Views follow the controllers with a delay, so the game has to be stepped or
 * run before a change can be seen.
 */
using Content;
using Content.Characters;
using Engine.Rendering;
using Game.Controller.Skins;
using Game.Controller.Units;
using Game.Data.Skins;
using Game.Data.Units;
using Game.Tests.Rules;
using Game.View.Units;

namespace Game.Tests.Characters;

public sealed class CastTests
{
    [Fact]
    public void A_guest_wears_a_nightcap_from_bedtime_until_morning()
    {
        using var game = TestGame.Start();
        var cap = Bone(Lodger(game, Units.Troll), UnitSkins.Nightcap.Name);
        Assert.False(cap.IsActive);

        game.SkipTo(1);
        game.RunUntil("the cap is on", () => cap.IsActive);
        game.SkipTo(10);
        game.RunUntil("the cap is off", () => !cap.IsActive);
    }

    [Fact]
    public void A_starved_guest_turns_grey_all_over_and_others_of_its_kind_do_not()
    {
        using var game = TestGame.Start();
        // Two of one kind, so that a change to a material or mesh shared by the kind would show on
        // the fed one too.
        var (starved, fed) = (Lodger(game, Units.Dragon), Lodger(game, Units.Dragon));

        starved.Unit.Param(Params.Food).Value = 0;

        game.RunUntil("it is stone", () => IsGrey(starved));
        Assert.False(IsGrey(fed));
    }

    [Fact]
    public void A_gnome_wears_one_hat_and_it_is_that_of_the_chosen_skin()
    {
        using var game = TestGame.Start();
        game.Get<UnitsController>().Add(Units.Keeper, persist: true);
        game.Run(1);
        var keeper = game.Get<UnitsView>().UnitViews.First(view => view.Unit.Info.Id == Units.Keeper);
        var everyday = Bone(keeper, "Hat").Require<MeshRenderer>().Mesh;
        var (skins, admiral) = (game.Get<SkinsController>(), game.Get<SkinsInfo>().All.Single(skin => skin.SkinId == Skins.KeeperAdmiral));

        // The skin is unlocked before it is selected, and a step lets the view take it up.
        skins.TryUnlockSkin(admiral);
        skins.SelectedSkin(admiral);
        game.Step();

        Assert.NotSame(everyday, Bone(keeper, "Hat").Require<MeshRenderer>().Mesh);
        Assert.Same(admiral.RootMesh, Bone(keeper, Bones.Body).Require<MeshRenderer>().Mesh);
    }

    private static UnitView Lodger(TestGame game, UnitId kind)
    {
        var (guest, views) = (game.CheckIn(kind, needs: 90), game.Get<UnitsView>());
        game.Step();
        var view = views.UnitViews.Single(view => view.Unit == guest);
        game.RunUntil("the guest is about", () => view.IsSpawned);
        return view;
    }

    /// <summary>
    /// Single throws when the name is missing or occurs twice, so looking up "Hat" also proves that
    /// just one is worn.
    /// </summary>
    private static SceneObject Bone(UnitView unit, string name) => unit.SceneObject.SelfAndDescendants().Single(part => part.Name == name);

    /// <summary>
    /// Grey means that red, green and blue lie within 0.05 of their neighbour. It is tested on each
    /// vertex of the baked mesh, so one coloured patch is enough to fail.
    /// </summary>
    private static bool IsGrey(UnitView unit) => Bone(unit, Bones.Rig).BakeMesh().Vertices.ToArray()
        .All(vertex => MathF.Abs(vertex.Color.R - vertex.Color.G) < 0.05f && MathF.Abs(vertex.Color.G - vertex.Color.B) < 0.05f);
}
