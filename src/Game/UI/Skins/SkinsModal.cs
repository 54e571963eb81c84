/*
 * Builds the list once, on start: a section for each group that the controller returns, and in it
 * a card for each skin, whose click opens that skin's window.
 */
using Game.Controller.Skins;
using Game.Data.Skins;

namespace Game.UI.Skins;

/// <summary>Lists every skin by staff group.</summary>
public sealed class SkinsModal : Component
{
    [Inject] private Scope container = null!;
    [Inject] private SkinsController skins = null!;
    [Inject] private IModalsController modals = null!;

    public required Template<SkinsGroupUI> GroupUI { get; init; }
    public required Template<SkinCardUI> SkinCardUI { get; init; }
    public required UiObject Content { get; init; }

    public void OpenSkinView(SkinInfo skin) => modals.Show<SkinModal>(skin);

    protected override void OnStart() => BuildAsync().Forget();

    /// <summary>A section a frame, since each picture is rendered from its model when it first shows.</summary>
    private async Routine BuildAsync()
    {
        await Wait.For(FramePhase.EndOfFrame, DestroyToken);
        foreach (var (group, members) in skins.GetSkins())
        {
            // Init divides the width of Content by the cell width to get the columns, so Content
            // needs its size by now.
            var section = GroupUI.Instantiate(Content).Init(group, Content);
            foreach (var skin in members)
                Listen(SkinCardUI.Instantiate(section.Content, container.With(skin)).OnClicked, OpenSkinView);
            Layout.RebuildNow(section.Content);
            // Destroying the window cancels this wait, which ends the build before another section
            // is made.
            await Wait.Frame(DestroyToken);
        }
    }
}
