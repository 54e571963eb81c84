using Core.UI;
using Orvelle.Helpers.Extensions;
using Orvelle.Localization;

namespace Game.UI.Settings;

/// <summary>Offers every language of the texts, each under its own name for itself.</summary>
public sealed class LanguagePanel : Component
{
    [Inject] private IModal modal = null!;
    [Inject] private Scope container = null!;
    private List<LanguageButton>? selectionButtons;

    /// <summary>Holds one button, built from a template, of which the others are copies.</summary>
    public required SceneObject LanguagePlace { get; init; }

    public void ChangeLanguage(Language language)
    {
        Localizator.SetLanguage(language);
        UpdateUI();
        modal.Hide();
    }

    public void UpdateUI() => selectionButtons?.ForEach(button => button.UpdateStyle(button.Language == Localizator.Language));

    protected override void OnStart()
    {
        var names = Localizator.GetAllValuesForKey("language_name");
        foreach (var (index, language) in Localizator.Languages.Index())
        {
            if (LanguagePlace.GetChildOrClone(index, ref selectionButtons) is not { } button)
                continue;
            container.InjectTree(button.SceneObject);
            button.SetLanguage(language, names.GetValueOrDefault(language) is { Length: > 0 } name ? name : $"{language}");
            Listen(button.Button.OnClick, () => ChangeLanguage(language));
        }

        UpdateUI();
    }
}
