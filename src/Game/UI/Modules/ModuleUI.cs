/*
 * Fills whichever of the picture, title and description the template has from the module's info,
 * and keeps the view; a further call replaces them with another module's.
 */
namespace Game.UI.Modules;

/// <summary>A module's picture, name and description.</summary>
public sealed class ModuleUI : Component
{
    public Image? Preview { get; init; }
    public LocalizeText? TitleLabel { get; init; }
    public LocalizeText? DescLabel { get; init; }

    public ModuleView? ModuleView { get; private set; }

    public void SetView(ModuleView view)
    {
        ModuleView = view;
        var info = view.Module.Info;
        Preview?.Sprite = info.Preview;
        TitleLabel?.Id = info.LocalizationNameId;
        DescLabel?.Id = info.LocalizationDescriptionId;
    }
}
