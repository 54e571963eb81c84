/*
 * Presents a location as locked, vacant or owned, and moves between these states on the
 * controller's events. OnStart fills in the fixed texts, then FollowState draws the present state
 * and FollowRequirement the condition set on the previous location. VacantLocation and
 * OwnedLocation may be handed news of other locations, so each checks the id first. Once the
 * location is owned, a loop rewrites LockLabel and Attention every second until the card is
 * destroyed.
 */
namespace Game.UI.Locations;

/// <summary>One location as locked, ready to open or owned, with the buttons to open it and to travel there.</summary>
public sealed class LocationCard : Component
{
    [Inject] private LocationsController locations = null!;
    [Inject] private LocationInfo locationInfo = null!;
    [Inject] private StyleInfo styleInfo = null!;
    [Inject] private IModalsController modals = null!;

    /// <summary>
    /// The controller that the absence loop and the exits binding were started for, or null until
    /// the location is owned.
    /// </summary>
    private LocationController? locationController;

    public required LocalizeText TitleLabel { get; init; }

    public required LocalizeText DescriptionLabel { get; init; }

    public required Image PreviewImage { get; init; }

    /// <summary>Shown only when the location has teasers.</summary>
    public required SceneObject TeaserUI { get; init; }

    public required UiObject TeaserPlace { get; init; }

    public required Template<LocalizeText> TeaserTemplate { get; init; }

    /// <summary>Shown while the location's offline income has stopped growing.</summary>
    public required SceneObject Attention { get; init; }

    /// <summary>Takes the place of <see cref="LockTooltip"/> when the location has no scene to travel to. It starts inactive.</summary>
    public required UiObject ComingSoonTooltip { get; init; }

    public required SceneObject LockTooltip { get; init; }

    public required LocalizeText LockLabel { get; init; }

    public required string LockUnavailableFormat { get; init; }

    public required string LockVacantFormat { get; init; }

    /// <summary>Filled with the time before it is looked up, so a key in it is written "{{key}} {0}".</summary>
    public required string LockTimerFormat { get; init; }

    public required string LockTimeOutFormat { get; init; }

    public required SceneObject RequirementUIPositive { get; init; }

    public required SceneObject RequirementUINegative { get; init; }

    public required Graphic RequirementColored { get; init; }

    public Color RequirementColorPositive { get; init; }

    public Color RequirementColorNegative { get; init; }

    /// <summary>Gets a colour, the amount needed and the name of the previous location.</summary>
    public required LocalizeText RequirementsLabel { get; init; }

    public required LocalizeText ExitsCountLabel { get; init; }

    public Button? StatisticsButton { get; init; }

    public required Button OpenButton { get; init; }

    public required Button TravelButton { get; init; }

    public required SceneObject YouAreHere { get; init; }

    public LocationId Id => locationInfo.Id;

    public void VacantLocation(LocationId id, bool isVacant)
    {
        if (id != Id)
            return;

        // A false isVacant means locked: the open button stays in view but cannot be pressed.
        LockLabel.Id = isVacant ? LockVacantFormat : LockUnavailableFormat;
        OpenButton.Interactable = isVacant;
        ShowControls(isOwned: false, isCurrent: false);
        UpdateExitsCount(0);
    }

    public void OwnedLocation(LocationController? location)
    {
        // This also turns away null, since a missing location's id never equals this card's.
        if (location?.Info.Id != Id)
            return;

        // Runs ahead of the return below, so that an owned location which becomes the current one
        // still swaps its travel button for the badge.
        ShowControls(isOwned: true, isCurrent: location == locations.CurrentLocation.Value);
        // Without this check, each further event for the same controller would start another loop
        // and another binding.
        if (locationController == location)
            return;

        locationController = location;
        UpdateAbsenceAsync(location).Forget();
        if (location.RootModule.TryGetParam(locations.Info.RequirePreviousParamId, out var exits))
            Bind(exits, UpdateExitsCount);
    }

    public void UpdateExitsCount(double count) => ExitsCountLabel.SetArgument(0, $"{count:F0}");

    public void TrySetLocation()
    {
        // A refusal is presented as "coming soon", in place of the lock tooltip.
        if (locations.TrySetLocation(Id))
            return;

        (LockTooltip.IsActive, ComingSoonTooltip.IsActive) = (false, true);
        // Completing a punch that is still running puts the scale back first, so quick clicks do
        // not start the next one from a half-swung size.
        Tween.Kill(ComingSoonTooltip, complete: true);
        ComingSoonTooltip.PunchScale(new Vector3(0.15f), 0.4f, swings: 3);
    }

    protected override void OnStart()
    {
        SceneObject.Name = Id.ToLocalizationId();
        Listen(OpenButton.OnClick, () => locations.Own(Id));
        Listen(TravelButton.OnClick, TrySetLocation);
        if (StatisticsButton is not null)
            Listen(StatisticsButton.OnClick, () => modals.Show<ReformedLocationModal>(locationInfo));

        Describe();
        FollowState();
        FollowRequirement();
    }

    private void Describe()
    {
        var key = Id.ToLocalizationId();
        TeaserUI.IsActive = locationInfo.TeaserTexts.Count > 0;
        foreach (var teaser in locationInfo.TeaserTexts)
            TeaserTemplate.Instantiate(TeaserPlace).Id = teaser;

        TitleLabel.Id = key;
        // Reads the flag set from the teaser count above, so that must come first. A key "lake"
        // gives "lake_desc_short" with teasers and "lake_desc" without.
        DescriptionLabel.Id = TeaserUI.IsActive ? $"{key}_desc_short" : $"{key}_desc";
        PreviewImage.Sprite = locationInfo.Preview;
    }

    private void FollowState()
    {
        Listen(locations.OnLocationVacanted, VacantLocation);
        Listen(locations.OnLocationOwned, OwnedLocation);
        Listen(locations.CurrentLocation.OnChanged, OwnedLocation);
        // The unowned look is drawn first and the owned one over it. In the reverse order,
        // VacantLocation would bring back the open button on an owned location.
        VacantLocation(Id, locations.IsVacant(Id));
        if (locations.TryGetOwned(Id, out var owned))
            OwnedLocation(owned);
    }

    private void FollowRequirement()
    {
        // A location with no predecessor has no condition to show, so its label and coloured
        // graphic are hidden.
        if (!locations.Info.TryGetSequent(out var previousId, Id))
        {
            RequirementColored.SceneObject.IsActive = RequirementsLabel.SceneObject.IsActive = false;
            return;
        }

        if (locations.TryGetOwned(previousId, out var previous)
            && previous.RootModule.TryGetParam(locations.Info.RequirePreviousParamId, out var progress))
            Listen(progress.OnChanged, () => UpdateRequirementPrevious(previousId));

        UpdateRequirementPrevious(previousId);
    }

    private void UpdateRequirementPrevious(LocationId previous)
    {
        // An owned location counts as having met its condition, whatever the previous one's
        // progress says now.
        var isMet = locations.IsPreviousRequirementSatisfied(Id) || locations.IsOwned(Id);
        (RequirementUIPositive.IsActive, RequirementUINegative.IsActive) = (isMet, !isMet);
        RequirementColored.Color = isMet ? RequirementColorPositive : RequirementColorNegative;

        var color = isMet ? styleInfo.PositiveTextColor : styleInfo.NegativeTextColor;
        RequirementsLabel.Arguments =
            [$"#{color.ToRgbHex()}", locationInfo.RequirePreviousParamAmount, Localizator.Get(previous.ToLocalizationId())];
    }

    /// <summary>
    /// Attention is cleared on every call; for an owned location the absence loop sets it again on
    /// its next pass if it is due.
    /// </summary>
    private void ShowControls(bool isOwned, bool isCurrent)
    {
        OpenButton.SceneObject.IsActive = !isOwned;
        TravelButton.SceneObject.IsActive = isOwned && !isCurrent;
        StatisticsButton?.SceneObject.IsActive = isOwned;
        (YouAreHere.IsActive, Attention.IsActive) = (isCurrent, false);
    }

    /// <summary>
    /// Has no exit of its own: it ends when DestroyToken cancels the wait. The first pass runs
    /// before any wait, so the label is filled at once.
    /// </summary>
    private async Routine UpdateAbsenceAsync(LocationController location)
    {
        while (true)
        {
            // With a limit of 8 hours and 3 hours away, the label shows 5 hours left. An active
            // location shows the full 8, and at 8 hours away the time-out text and Attention take
            // over.
            var (away, limit) = (location.Absence.DurationClamped, location.Absence.DurationMax);
            Attention.IsActive = away >= limit;
            LockLabel.Id = away >= limit
                ? LockTimeOutFormat
                : string.Format(LockTimerFormat, InWords(location.IsActive ? limit : limit - away));
            await Wait.Seconds(1, DestroyToken);
        }

        // Rounds up to whole seconds, so 0.4 seconds left reads as 1 and not 0.
        static string InWords(TimeSpan left) => TimeUtility.FromSeconds(Math.Ceiling(left.TotalSeconds)).ToLocalized();
    }
}
