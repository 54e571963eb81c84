/*
 * Moves a card between three looks: not started, running and done. UpdateUI reads the state from
 * the research controller and switches the parts to match; it runs at the start, after a click on
 * the research button and when a research ends. While the research runs, the timer feeds
 * ShowProgress, which moves the slider and recomputes the price of finishing now.
 */
namespace Game.UI.EngineeringBureau;

/// <summary>One research: what it brings, the button that starts it, and then its progress and the price of finishing it now.</summary>
public sealed class ResearchAreaCard : Component
{
    [Inject] private ResearchModuleInfo info = null!;
    [Inject] private ResearchController research = null!;
    [Inject] private LocationController location = null!;
    [Inject] private TimeController time = null!;

    /// <summary>
    /// Holds only the timer subscription. UpdateUI resets it before following again, so
    /// subscriptions do not pile up, and the component owns it, so it ends with the card.
    /// </summary>
    private readonly Lifetime following = new();
    private double priceHard;

    public required LocalizeText TitleLabel { get; init; }
    public required LocalizeText ResearchTime { get; init; }
    public required Label RemainingTime { get; init; }
    public required Button ResearchButton { get; init; }
    public required Slider ResearchSlider { get; init; }

    /// <summary>Grey until the research is done.</summary>
    public required Image Picture { get; init; }

    /// <summary>Its price in the template is that of skipping the whole research.</summary>
    public required TradeButton TradeButton { get; init; }

    public required SceneObject SliderBlock { get; init; }
    public required SceneObject LockLabel { get; init; }
    public required SceneObject CompletedLabel { get; init; }
    public required SceneObject EngineersDescriptorLabel { get; init; }
    public required SceneObject TeasersParent { get; init; }
    public required Template<LocalizeText> TeaserTemplate { get; init; }

    protected override void OnStart()
    {
        Lifetime.Own(following);
        TitleLabel.Id = info.LocalizeKey;
        if (location.TryGet(info.ModuleDescriptor, out var module))
            Picture.Sprite = module.Info.Preview;
        // Read once here, because ShowProgress overwrites the button's price. A missing price or
        // one below 1 becomes 1, since Math.Clamp throws when its upper bound is under its lower
        // one.
        priceHard = Math.Max(TradeButton.Money?.Amount ?? 0, 1);
        info.Tasers.ForEach(key => TeaserTemplate.Instantiate(TeasersParent).Id = key);
        ResearchTime.SetArgument(0, $"{info.Duration:c}");
        Listen(ResearchButton.OnClick, () =>
        {
            research.StartResearch(info.ModuleDescriptor);
            // The research event heard below reports an end, not a start, so the switch to the
            // running look is made here.
            UpdateUI();
        });
        Listen(TradeButton.OnPaid, () =>
        {
            research.ForceResearch(info.ResearchModuleId);

            // The timer reports its end a moment later, and a second click must not pay again meanwhile.
            TradeButton.SceneObject.IsActive = false;
        });
        Listen(research.OnModuleResearchEnd, UpdateUI);
        UpdateUI();
    }

    private void UpdateUI()
    {
        var isResearched = research.IsResearched(info.ModuleDescriptor);
        // A finished research does not count as running, so the two flags are never both true and
        // the button, progress and completed parts exclude one another.
        var isResearching = !isResearched && research.IsResearching(info.ResearchModuleId);
        Picture.Greyscale = LockLabel.IsActive = !isResearched;
        (CompletedLabel.IsActive, EngineersDescriptorLabel.IsActive) = (isResearched, !isResearching);
        ResearchButton.SceneObject.IsActive = ResearchTime.SceneObject.IsActive = !isResearched && !isResearching;
        TradeButton.SceneObject.IsActive = SliderBlock.IsActive = isResearching;

        following.Reset();
        if (isResearching)
            following.Follow(time, info.ResearchModuleId, ShowProgress);
    }

    private void ShowProgress(TimeSpan remaining)
    {
        var share = remaining / info.Duration;
        RemainingTime.Text = Countdown.Format(remaining);
        ResearchSlider.Value = 1 - (float)share;
        // With a full price of 30 and a quarter of the time left, 7.5 is cut to 7. Near the end
        // 0.3 is raised to 1, so finishing is never free, and a share above 1 stays at the full
        // price.
        TradeButton.Money = new MoneyHard((int)Math.Clamp(share * priceHard, 1, priceHard));
    }
}
