namespace Game.UI.Units.Recovery;

/// <summary>A kind of room that helps a unit to recover, faint until one is built.</summary>
public sealed class RecoveryModuleIndicator : Component
{
    public required Image Icon { get; init; }
    public required LocalizeText NameLabel { get; init; }
    public required Color UnownedForegroundColor { get; init; }

    [Inject]
    public void Init(LocationController location, ModuleId moduleId)
    {
        if (location.Get(moduleId) is not [var first, ..] modules || NameLabel.Text is not { Color: var ownedColor } name)
            return;
        (Icon.Sprite, NameLabel.Id) = (first.Info.Icon, moduleId.ToLocalizationId());
        foreach (var module in modules)
            Listen(module.IsOwned.OnChanged, UpdateModuleOwned);
        UpdateModuleOwned();

        // The pictures have colours of their own, so they are greyed instead of tinted.
        void UpdateModuleOwned()
        {
            var isOwned = modules.Any(module => module.IsOwned.Value);
            (name.Color, Icon.Greyscale) = (isOwned ? ownedColor : UnownedForegroundColor, !isOwned);
        }
    }
}
