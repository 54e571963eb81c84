using Game.Controller.Bank;
using Game.UI.Bank;

namespace Game.UI.Modules;

/// <summary>
/// Announces new rooms, one at a time, whenever the HUD is the top window; after a time away, only once the takings have been shown
/// in the bank's window and it has closed.
/// </summary>
public sealed class NewBuildingUI : Component
{
    /// <summary>The rooms waiting to be announced, in the order in which they came to be owned.</summary>
    private readonly List<ModuleView> moduleOwnedViews = [];

    /// <summary>Held while the stack is heard.</summary>
    private readonly Lifetime onStack = new();

    [Inject] private LocationView locationView = null!;
    [Inject] private ModalsController<CanvasModal> modals = null!;
    [Inject] private BankController bank = null!;
    [Inject] private ResearchController research = null!;

    private bool isWaitingShowingBankModal = true;
    private bool isSubscribeOnStack;
    private bool isSubscribeOnOpenBank;
    private ShowReaction<BankModal>? bankShown;

    /// <summary>The kinds of room that get a notice.</summary>
    public required IReadOnlyList<ModuleId> ModulesCongratulations { get; init; }

    /// <summary>The modal stack, bottom to top.</summary>
    public IReadOnlyList<CanvasModal> Stack => modals.Stack;

    protected override void OnCreate()
    {
        Lifetime.Own(onStack);
        Lifetime.AtEnd(() => ForgetBank());
        foreach (var view in locationView.ModuleViews)
        {
            if (ModulesCongratulations.Contains(view.Id))
                Listen(view.Module.IsOwned.OnChanged, isOwned => OnOwned(view, isOwned));
        }
    }

    /// <summary>
    /// Takings to collect hold the notices back until the bank's window has been shown; without any they may come at once.
    /// </summary>
    protected override void OnStart()
    {
        if (bank.Reward.Value.IsAny)
            ListenBank();
        else
            OnBankClosed();
    }

    private void OnOwned(ModuleView view, bool isOwned)
    {
        if (!isOwned)
            return;
        moduleOwnedViews.Add(view);
        if (isWaitingShowingBankModal)
        {
            ListenBank();
            return;
        }

        if (FindHud() is not { } hud)
            return;
        if (hud.WasObscured)
            ListenStack();
        else
            ShowNext();
    }

    private void ListenBank()
    {
        if (isSubscribeOnOpenBank)
            return;
        isSubscribeOnOpenBank = true;
        modals.ListenShow(bankShown ??= OnBankShown);
    }

    private void ForgetBank()
    {
        if (bankShown is not null)
            modals.ForgetShow(bankShown);
    }

    private void OnBankShown(IModal window, BankModal screen)
    {
        ForgetBank();
        window.ListenHidden(OnBankClosed);
        isSubscribeOnOpenBank = false;
    }

    private void OnBankClosed()
    {
        if (!this.IsAlive())
            return;
        ShowNext();
        ListenStack();
        isWaitingShowingBankModal = false;
    }

    private void ListenStack()
    {
        if (isSubscribeOnStack)
            return;
        isSubscribeOnStack = true;
        onStack.Listen(modals.OnStackChanged, OnStackChanged);
    }

    private void OnStackChanged(IReadOnlyList<CanvasModal> stack)
    {
        if (FindHud() is not { WasObscured: false })
            return;
        if (moduleOwnedViews.Count <= 1 && isSubscribeOnStack)
        {
            onStack.Reset();
            isSubscribeOnStack = false;
        }

        ShowNext();
    }

    private CanvasModal? FindHud()
    {
        foreach (var window in modals.Stack)
        {
            if (window.SceneObject.Find<HUDModal>() is not null)
                return window;
        }

        return null;
    }

    /// <summary>The latest new area first, then the other rooms from the latest backwards.</summary>
    private void ShowNext()
    {
        if (moduleOwnedViews.Count == 0)
            return;
        var areas = moduleOwnedViews.FindAll(view => research.IsResearchable(view.Module.Descriptor));
        moduleOwnedViews.RemoveAll(areas.Contains);
        moduleOwnedViews.AddRange(areas);

        var next = moduleOwnedViews[^1];
        if (research.TryGetResearchInfo(next.Module.Descriptor, out var info))
            modals.Show<NewAreaModal>(next, info);
        else
            modals.Show<NewBuildingPopupModal>(next);
        moduleOwnedViews.RemoveAt(moduleOwnedViews.Count - 1);
    }
}
