/*
 * Shows a group's name and picture with its exits, summed by BindTotal over the owned ones among
 * the injected locations and refreshed when a part changes.
 */
namespace Game.UI.Locations;

/// <summary>How many of one group have gone home from the window's locations.</summary>
public sealed class ReformedCard : Component
{
    [Inject] private UnitsGroupInfo unitsGroupInfo = null!;
    [Inject] private IEnumerable<LocationInfo> locations = null!;
    [Inject] private LocationsController locationsController = null!;

    public required LocalizeText TitleLabel { get; init; }

    public required Image Icon { get; init; }

    public Label? CountLabel { get; init; }

    protected override void OnStart()
    {
        var group = unitsGroupInfo.Group;
        (TitleLabel.Id, Icon.Sprite) = (group.ToLocalizationId(), unitsGroupInfo.Icon);
        // OwnedAmong turns the infos into controllers, whose root modules hold the counts; with
        // none owned the label reads "0".
        Lifetime.BindTotal(locationsController.OwnedAmong(locations), group.ExitsCountParamId, total => CountLabel?.Text = total);
    }
}
