/*
 * Checks what modules show and do in a scene, from sale markers, levels and highlights to
 * construction, cooking and the order of the module tree. Each test describes a small lodge as
 * nested pieces, and the lodge connects them to real controllers. The tests then build, click,
 * send in workers or let time pass, and compare the views with the modules behind them. Modules
 * are addressed by id and index, where the index counts pieces with the same id in the scene.
 */
using Content;
using Engine.Rendering;
using Game.Controller.Carts;
using Game.Controller.ModuleResearch;
using Game.Data;
using Game.View.Cameras;
using Game.View.Interaction;
using Game.View.Items;
using Game.View.Modules;
using Game.View.Units;
using static Game.Tests.SceneViews.SmallLodge;

namespace Game.Tests.SceneViews;

public sealed class ModuleViewTests
{
    private static readonly Vector2 Middle = new(640, 360);

    [Fact]
    public void A_click_on_a_lot_asks_to_build_then_to_upgrade_and_a_drag_across_it_only_pans()
    {
        using var lodge = new SmallLodge(() => [Piece(Modules.Infirmary, Lot())]);
        var player = new Player(lodge);
        List<string> intents = [];
        lodge.View.OnBuildIntent.AddBaseListener(() => intents.Add("build"));
        lodge.View.OnUpgradeIntent.AddBaseListener(() => intents.Add("upgrade"));

        player.ClickAt(Middle);
        lodge.Build(Modules.Infirmary);
        // Three pixels still count as a click and ask for the upgrade, now that the module is
        // built. The forty pixels that follow are a drag, which pans and asks for nothing.
        player.Drag(Middle, Middle + new Vector2(3, 0));
        player.Drag(Middle, Middle + new Vector2(40, 0));

        Assert.Equal(["build", "upgrade"], intents);
        Assert.True(lodge.Get<CameraController>().SceneObject.Position.Length() > 0.5);
    }

    [Fact]
    public void Lots_go_on_sale_one_after_another_and_only_after_their_research_and_related_modules()
    {
        using var lodge = new SmallLodge(() =>
        [
            Piece(Modules.Infirmary, Lot()).Keep(out var infirmary),
            Piece(Modules.EngineeringBureau, Lot(infirmary.Require<ModuleView>())),
            Piece(Modules.Laundry, Lot()),
            Piece(Modules.ReceptionDesk, Lot()),
            Piece(Modules.ReceptionDesk, Lot()),
            Piece(Modules.ReceptionDesk, Lot()),
        ]);
        // The bureau waits for the infirmary and the laundry for its research. Of the three desks
        // just the second is on sale, so the third has to wait its turn.
        Assert.Equal(["for sale", "locked", "locked", "", "for sale", ""], Markers());

        lodge.Build(Modules.Infirmary);
        lodge.Build(Modules.ReceptionDesk, 1);
        var research = lodge.Get<ResearchController>();
        research.StartResearch(lodge[Modules.Laundry].Module.Descriptor);
        lodge.Advance(TimeSpan.FromHours(1).TotalSeconds);
        lodge.Run(1);

        // The built infirmary has opened the bureau's lot, and the laundry is no longer locked.
        // The third desk is left out of this comparison.
        Assert.Equal(["", "for sale", "", "", ""], Markers().Take(5));

        // Joins the names of each view's children. The marker templates are named after what they
        // mean, so a lot without a marker gives an empty text.
        IEnumerable<string> Markers() =>
            lodge.View.ModuleViews.Select(view => string.Concat(view.SceneObject.Children.Select(child => child.Name)));
    }

    [Fact]
    public void A_module_shows_the_objects_of_its_level_and_a_highlight_previews_an_unbuilt_one()
    {
        using var lodge = new SmallLodge(() =>
        [
            Piece(
                Modules.ReceptionSofa,
                new SceneObject("plain").With(new MeshRenderer()),
                new SceneObject("fine").With(new MeshRenderer(), new ModuleLevelView { Level = 2 })),
        ]);
        var (sofa, style) = (lodge[Modules.ReceptionSofa], lodge.Get<StyleInfo>());
        Assert.Empty(Shown());

        sofa.IsHighlighted = true;
        // Before it is built, the sofa previews one object, with the highlight in place of its own
        // material.
        Assert.Equal([style.HighlightVacant.Material], Assert.Single(Shown()).Materials);

        lodge.Build(Modules.ReceptionSofa);
        lodge.Build(Modules.ReceptionSofa);
        // Two builds reach level 2, so the second object joins the first instead of replacing it.
        // The highlight was never switched off, yet it must now lie on top of the standard
        // material.
        Assert.Equal(2, Shown().Count);
        Assert.All(Shown(), renderer => Assert.Equal([Material.Standard, style.HighlightOwned.Material], renderer.Materials));

        sofa.IsHighlighted = false;
        Assert.All(Shown(), renderer => Assert.Equal([Material.Standard], renderer.Materials));

        // Hidden objects do not count here: the list is empty at first although both renderers
        // exist.
        List<MeshRenderer> Shown() => sofa.SceneObject.FindAllInChildren<MeshRenderer>();
    }

    [Fact]
    public void Construction_advances_only_with_builders_and_faster_with_two()
    {
        using var lodge = new SmallLodge(() =>
        [
            Piece(Modules.Infirmary, new ConstructableModule
            {
                Activities = [new(), new()],
                ConstructionViewTemplate = new(() => new SceneObject().With(new ModuleConstructionView())),
            }),
        ]);
        var (module, site) = (lodge[Modules.Infirmary].Module, lodge[Modules.Infirmary].SceneObject.Require<ConstructableModule>());
        module.Upgrade();
        Assert.Equal([site], lodge.Get<FSMVariablesView>().ConstructableModules);
        Assert.Equal(0, WorkedOffInASecond());

        var builder = lodge.Join(site);
        Assert.Equal(1, WorkedOffInASecond(), 0.01);
        lodge.Join(site);
        // The second builder adds a quarter, so two work off 1.25 seconds of the remaining time in
        // each second.
        Assert.Equal(1.25, WorkedOffInASecond(), 0.01);

        lodge.RunUntil("the infirmary stands", () => module.IsOwned.Value, withinSeconds: 300);
        // The finished site also lets its builder go and leaves the list of sites, so nobody is
        // sent there again.
        Assert.Equal((1, 1, false), (module.Level.Value, site.Progress.Value, builder.IsActive.Value));
        Assert.Empty(lodge.Get<FSMVariablesView>().ConstructableModules);
        Assert.Null(Scenes.Find<ModuleConstructionView>());

        // Reads the remaining time before and after one second, so the result is the speed: 0 with
        // nobody at work.
        float WorkedOffInASecond()
        {
            var before = module.UpgradeDurationRemain.Value;
            lodge.Run(1);
            return before - module.UpgradeDurationRemain.Value;
        }
    }

    [Fact]
    public void A_cooker_makes_the_best_dish_that_can_be_paid_until_there_is_no_room()
    {
        using var lodge = new SmallLodge(() =>
        [
            Piece(Modules.KitchenPantry),
            Piece(Modules.KitchenBurner, new FoodProducer
            {
                UsageDurationParamId = Params.UseDuration,
                Activities = [new()],
                Items = [Items.Gruel, Items.Pie],
                Carts = [Carts.FoodCart1],
            }).Keep(out var burner),
            new SceneObject().With(new CartView { Id = Carts.FoodCart1, RequiredModule = burner.Require<ModuleView>() }),
        ]);
        var cooker = lodge[Modules.KitchenBurner].SceneObject.Require<FoodProducer>();
        var location = lodge.Location;
        Assert.True(lodge.Get<CartsController>().TryGet(Carts.FoodCart1, out var cart));
        Assert.True(location.RootModule.TryGetParam(Params.MoneySoft, out var money));
        Assert.True(location.RootModule.TryGetParam(Params.FoodCapacity, out var capacity));
        Assert.True(lodge.Get<Data.Items.ItemsInfo>().TryGet(location.Info.Id, Items.Pie, out var pie));
        location.Slot.Serving = Items.Pie;
        capacity.Value = 3;
        // The creation effect is negative, so this is the price of two and a half pies. At a price
        // of 4 the lodge has 10, pays 8 for two pies and keeps 2.
        money.Value = -2.5 * pie.CreationEffects.Single().Value;

        // Each worker who joins and leaves again finishes one dish. The third cannot pay for a pie
        // and makes gruel, which costs no money.
        for (var i = 0; i < 3; i++) lodge.Join(cooker).Dispose();

        Assert.Equal((2, 1), (cart.Items[Items.Pie], cart.Items[Items.Gruel]));
        Assert.Equal(-0.5 * pie.CreationEffects.Single().Value, money.Value);
        // Two pies and one gruel fill the capacity of 3, so a fourth dish must not even be
        // started.
        Assert.False(cooker.TryStartAction(lodge.Somebody(), Picking.Fast, out _));
    }

    [Fact]
    public void A_module_is_registered_under_its_parent_even_when_its_id_was_met_before_the_parents()
    {
        // The ids of bed and room are met in the first tree, before the infirmary's. Registering
        // all modules of one id together would reach the infirmary's bed before its parent exists.
        using var lodge = new SmallLodge(() =>
            [Piece(Modules.Room, Piece(Modules.Bed)), Piece(Modules.Infirmary, Piece(Modules.Bed), Piece(Modules.Room))]);

        Assert.Same(lodge[Modules.Infirmary].Module, lodge[Modules.Bed, 1].Module.Parent);
        Assert.Same(lodge[Modules.Infirmary].Module, lodge[Modules.Room, 1].Module.Parent);
    }

    [Fact]
    public void The_walk_from_home_gives_only_the_nearest_modules_of_each_kind()
    {
        using var lodge = new SmallLodge(() =>
        [
            Piece(
                Modules.Rooms,
                Piece(Modules.Room, Piece(Modules.Bed), Piece(Modules.Bed)),
                Piece(Modules.Room, Piece(Modules.Armchair))),
            Piece(Modules.Infirmary, Piece(Modules.Bed)),
        ]);

        // Both beds are given because they are equally near; a repeated id is dropped only when it
        // is farther off. The second room is such a repeat and is not entered, so its armchair is
        // missing, and the infirmary appears without its bed.
        var walk = lodge.View.EnumerateNearestSkippingFarRepeatedIds(lodge[Modules.Room]);

        Assert.Equal(
            ["Room@0", "Bed@1", "Bed_1@1", "Rooms@2", "Infirmary@3"], walk.Select(step => $"{step.View.SceneObject.Name}@{step.Distance}"));
    }

    /// <summary>
    /// Makes a lot whose marker can be told by its object's name. With no related modules given,
    /// the lot waits for no other module.
    /// </summary>
    private static UpgradableModule Lot(params ModuleView[] related) => new()
    {
        VacantTemplate = new(() => new SceneObject("for sale").With(new ModuleVacantView())),
        PreVacantTemplate = new(() => new SceneObject("locked")),
        RelatedModules = related,
    };
}
