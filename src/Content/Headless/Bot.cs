using Core.Trade;
using Game.Data.Modules;
using Game.Data.Params;
using Game.UI;
using Game.UI.Modules;
using Game.UI.Quests;
using Game.View.Locations;
using Game.View.Modules;

namespace Content.Headless;

/// <summary>Plays the game. It may look at anything, but acts only through its <see cref="Hands"/>.</summary>
public sealed class Bot
{
    /// <summary>In this order. The last lesson waits for the workshop.</summary>
    private static readonly ModuleId[] WantedRooms = [Modules.Bathroom, Modules.Kitchen, Modules.DinningRoom, Modules.EngineeringBureau];

    /// <param name="stepFrame">Runs one frame of the current world.</param>
    public Bot(Action stepFrame)
    {
        Hands = new Hands(stepFrame);
        Pupil = new Pupil(Hands);
    }

    public Hands Hands { get; }

    public Pupil Pupil { get; }

    /// <summary>False when that much time has passed in vain.</summary>
    public bool PlayUntil(Func<bool> goal, TimeSpan patience)
    {
        for (var end = FrameTime.RealTime + patience.TotalSeconds; !goal(); TakeTurn())
        {
            if (FrameTime.RealTime > end)
                return false;
        }

        return true;
    }

    /// <summary>Does the most pressing thing, or waits a moment.</summary>
    public void TakeTurn()
    {
        if (Lessons.Current is not null)
        {
            Pupil.Attend();
            return;
        }

        Hands.Pause();
        if (Lessons.Current is not null || Scenes.Find<UIScope>() is not { } lodge)
            return;
        if (!Hands.IsAtHud)
            Hands.Dismiss();
        else if (!TryClaimQuest())
            TryBuildRoom(lodge.Scope);
    }

    private bool TryClaimQuest() =>
        Scenes.FindAll<QuestUI>().FirstOrDefault(quest => quest.IsDesignedComplete) is { } done && Hands.TryClick(done);

    private bool TryBuildRoom(Scope lodge)
    {
        var rooms = lodge.Resolve<LocationView>().ModuleViews.Where(view => view.Module.Descriptor.Index == 0 && IsVacant(view)).ToList();
        if (WantedRooms.Select(id => rooms.Find(view => view.Id == id)).FirstOrDefault(view => view is not null) is not { } room)
            return false;
        if (!CanPayFor(room, lodge))
            return false;
        return room.Module.CanApplyNextGrade(out _) ? TryBuild(room) : TryUpgrade(lodge, Modules.Dynamo);
    }

    private bool TryBuild(ModuleView room) =>
        Hands.TryTap(room) && Hands.InFront<ModuleConstructionModal>() is { } window && Hands.TryClick(window.BuildButton);

    /// <summary>Buys the next grade of the first piece of that kind.</summary>
    private bool TryUpgrade(Scope lodge, ModuleId kind) =>
        lodge.Resolve<LocationView>().TryGet(new ModuleDescriptor(kind, 0), out var piece) && CanPayFor(piece, lodge)
        && piece.Parent is { } room && Hands.TryTap(room) && Hands.InFront<ModuleUpgradeModal>() is { } window
        && Hands.TryClick(window.SceneObject.FindAllInChildren<ModuleToggle>().First(toggle => toggle.ModuleView == piece))
        && Hands.TryClick(window.SubmoduleUpgradeButton);

    private static bool CanPayFor(ModuleView view, Scope lodge) => lodge.Resolve<TradeController>().CanPay(view.Module.NextGrade.PriceOf());

    private static bool IsVacant(ModuleView room) => !room.IsOwned && room.Module.UpgradeDurationRemain.Value <= 0;
}
