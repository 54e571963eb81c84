/*
 * Shows the skin held in selectSkin and lets the player act on it. NextSkin replaces that skin,
 * while UpdateUI and Interact ask SkinsController for its state each time, so neither keeps a
 * state that could grow stale. Wearing a skin redraws the window through the state events, not by
 * a direct call.
 */
using Game.Controller.Skins;
using Game.Data.Skins;
using Game.UI.Shop;

namespace Game.UI.Skins;

/// <summary>Shows one skin at a time: to wear if it is owned, or else to look for in the shop's chests.</summary>
public sealed class SkinModal : Component
{
    [Inject] private SkinsController skins = null!;
    /// <summary>
    /// Starts as the skin that the window was opened with, and then follows the paging.
    /// </summary>
    [Inject] private SkinInfo selectSkin = null!;
    [Inject] private IModalsController modals = null!;
    [Inject] private SkinsInfo info = null!;
    [Inject] private IModal modal = null!;

    public required SkinPortrait Portrait { get; init; }
    public required Label GroupTitle { get; init; }
    public required Label Description { get; init; }
    public required Button SelectButton { get; init; }
    public required SkinStateStyle LockedStyle { get; init; }
    public required SkinStateStyle SelectedStyle { get; init; }
    public required SkinStateStyle UnselectedStyle { get; init; }

    public void UpdateUI()
    {
        var state = skins.StateOf(selectSkin);
        Portrait.Show(selectSkin, state);
        GroupTitle.Text = Localizator.Get(selectSkin.Group.ToLocalizationId());
        Description.Text = state == SkinState.Locked ? Portrait.LockedString : selectSkin.GetDescription();
        var style = state switch { SkinState.Locked => LockedStyle, SkinState.Selected => SelectedStyle, _ => UnselectedStyle };
        style.SetStyle(SelectButton);
    }

    /// <summary>Pages through the skins of all groups, round and round.</summary>
    public void NextSkin(int step)
    {
        var count = info.All.Count;
        // Adding count keeps a step back from going negative: with 5 skins, index 0 and step -1
        // give (0 - 1 + 5) % 5 = 4, and index 4 with step 1 gives 10 % 5 = 0. A step must not be
        // below -count.
        selectSkin = info.All[(info.All.ToList().IndexOf(selectSkin) + step + count) % count];
        UpdateUI();
    }

    public void Interact()
    {
        // A skin that is already worn matches no case, so the click does nothing.
        switch (skins.StateOf(selectSkin))
        {
            case SkinState.Unselected:
                skins.SelectedSkin(selectSkin);
                break;
            case SkinState.Locked:
                modal.Hide();
                // The category becomes the section to which the shop scrolls once it is laid out.
                modals.Show<ShopModal>(StoreCategory.SkinChests);
                break;
        }
    }

    protected override void OnStart()
    {
        foreach (var change in skins.StateChanges())
            Listen(change, UpdateUI);
        UpdateUI();
    }
}
