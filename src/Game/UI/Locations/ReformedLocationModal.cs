namespace Game.UI.Locations;

/// <summary>Counts who has gone home from the location that it is shown with.</summary>
public sealed class ReformedLocationModal : ReformedModal
{
    [Inject] private LocationInfo locationInfo = null!;

    public required LocalizeText TitleLabel { get; init; }

    public required LocalizeText DescriptionLabel { get; init; }

    protected override void OnStart()
    {
        TitleLabel.Id = locationInfo.Id.ToLocalizationId();
        DescriptionLabel.Id = $"{TitleLabel.Id}_desc";
        CountOver([locationInfo]);
    }
}
