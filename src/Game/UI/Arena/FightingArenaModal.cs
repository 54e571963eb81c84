/*
 * Draws the mode buttons, the working badge and the current mode's effects and reward from the
 * arena controller, and keeps no state of its own. OnStart has UpdateUI run when jobs start or
 * finish and when units come or go, since these bear on whether the arena works and has staff. A
 * click goes through SetMode to the controller.
 */
using Game.Controller.FightingArena;
using Game.Data.Arena;

namespace Game.UI.Arena;

/// <summary>Shows what the arena's mode brings, and switches it while there is staff and no show is on.</summary>
public sealed class FightingArenaModal : Component
{
    [Inject] private ScheduleController schedule = null!;
    [Inject] private FightingArenaController arena = null!;
    [Inject] private FightingArenaInfo arenaInfo = null!;
    [Inject] private ParamsInfo paramsInfo = null!;
    [Inject] private StyleInfo style = null!;
    [Inject] private UnitsController units = null!;

    /// <summary>Gets the mode's effects as argument 0 and its reward as argument 1.</summary>
    public required LocalizeText ParamLabel { get; init; }

    public required IReadOnlyList<ArenaButton> ModButtons { get; init; }
    public required SceneObject NoParamObject { get; init; }
    public required SceneObject ArenaWorkBadge { get; init; }

    public void UpdateUI()
    {
        var (isWorking, mode) = (arena.IsArenaWork(), arena.CurrentModeInfo);
        // With staff and no show on, the other modes can be clicked and wear the inactive colours.
        // Otherwise they turn non-interactable, while the current mode keeps its active colours
        // and is never clickable.
        var canSwitch = arena.IsAnyStaff() && !isWorking;
        foreach (var choice in ModButtons)
        {
            var isCurrent = choice.ModeId == mode?.ModeId;
            choice.Button.Interactable = canSwitch && !isCurrent;
            choice.SetState(isCurrent ? arenaInfo.ActiveButton : canSwitch ? arenaInfo.InactiveButton : arenaInfo.NonInteractable);
        }

        ArenaWorkBadge.IsActive = isWorking;
        ParamLabel.SceneObject.IsActive = mode?.Money is not null;
        // A missing mode and a mode without money both give null here, so one of the two objects
        // shows and the other hides.
        NoParamObject.IsActive = mode?.Money is null;
        if (mode is null || !mode.TryGetReward(out var reward))
            return;
        ParamLabel.SetArgument(0, mode.Usage.FormatEffects(paramsInfo, style.PositiveTextColor, style.NegativeTextColor), 2);
        if (paramsInfo.TryGet(ParamIds.MoneySoft, out var coins))
            ParamLabel.SetArgument(1, new MoneyParam(coins, reward.Amount).Formatted);
    }

    protected override void OnStart()
    {
        Listen(schedule.OnJobStarted, UpdateUI);
        Listen(schedule.OnJobFinished, UpdateUI);
        Listen(units.OnUnitAdded, UpdateUI);
        Listen(units.OnUnitRemoved, UpdateUI);
        foreach (var choice in ModButtons)
            Listen(choice.Button.OnClick, () => SetMode(choice.ModeId));
        UpdateUI();
    }

    private void SetMode(ArenaModeId mode)
    {
        arena.SetMode(mode.Name);
        // The events heard in OnStart concern jobs and units, so a changed mode has to be redrawn
        // from here.
        UpdateUI();
    }
}
