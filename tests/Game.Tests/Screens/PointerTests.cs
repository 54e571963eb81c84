using Content;
using Content.Headless;
using Core.UI;
using Game.Controller.Units;
using Game.Controller.Units.Battles;
using Game.Data.Modules;
using Game.Tests.Rules;
using Game.UI;
using Game.View.Cameras;
using Game.View.Locations;

namespace Game.Tests.Screens;

/// <summary>A new game on the real lodges, played with the pointer.</summary>
public abstract class PointerTests : IDisposable
{
    protected PointerTests() => Player = new Player(Game);

    protected TestGame Game { get; } = TestGame.Start();
    protected Player Player { get; }
    protected UnitsController House => Game.Get<UnitsController>();

    protected static SceneObject Top => Scenes.Find<UIScope>()!.Scope.Resolve<IModalsController>().Stack[^1].SceneObject;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The screen of the top window, once that has slid in; nothing on it may be clipped or raw.</summary>
    protected T Window<T>() where T : class
    {
        Game.Run(0.8);
        Assert.Empty(ScreenFaults.Find());
        return Top.Require<T>();
    }

    protected T Open<T>(string hudButton) where T : class
    {
        Game.Run(0.5);
        Player.Click(Top.FindChild($"Buttons/{hudButton}")!);
        return Window<T>();
    }

    protected T Tap<T>(ModuleId room, int index = 0) where T : class
    {
        Assert.True(Game.Get<LocationView>().TryGet(new ModuleDescriptor(room, index), out var view));
        return Tap<T>(view.SceneObject);
    }

    /// <summary>Brings it into the middle of the picture first.</summary>
    protected T Tap<T>(SceneObject target) where T : class
    {
        Tap(target);
        return Window<T>();
    }

    protected void Tap(SceneObject target)
    {
        var camera = Game.Get<CameraController>();
        camera.SetFollow();
        camera.SetTarget(target);
        Game.Run(1);
        camera.SetFree(restorePlacement: false);
        Player.Click(target);
    }

    /// <summary>Escapes until only the HUD is left, also through the notices that follow.</summary>
    protected void CloseAll()
    {
        for (Game.Run(0.8); Top.Find<HUDModal>() is null; Game.Run(0.8))
            Player.Press(Key.Escape);
    }

    /// <summary>A yeti at the end of their tether brawls with a warden, who is then gone.</summary>
    protected void LoseBrawl()
    {
        var guest = Game.CheckIn(Units.Yeti, needs: 90);
        Game.Get<BattlesController>().StartNecessityBattle(Groups.Guests);
        var brawl = Assert.Single(Game.Get<BattlesController>().NecessityBattles);
        brawl.AddParticipant(guest);
        brawl.AddParticipant(House.Get(Units.Warden)[0]);
        House.Remove(Units.Warden);
    }

    protected void DoubleClick(Component target)
    {
        var point = Player.FindPoint(target.SceneObject) ?? throw new InvalidOperationException($"{target} cannot be clicked.");
        Player.ClickAt(point);
        Game.Step(4);
        Player.ClickAt(point);
    }
}
