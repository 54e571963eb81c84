/*
 * Fills the window once, at its start: the label from a parameter of the location's root module,
 * then one card for each research entry. Each card's scope is extended with its entry, from which
 * ResearchAreaCard draws its info.
 */
namespace Game.UI.EngineeringBureau;

/// <summary>Lists what can be researched in this location, and how much time the workshop saves.</summary>
public sealed class ResearchModal : Component
{
    [Inject] private ResearchController research = null!;
    [Inject] private Scope container = null!;
    [Inject] private LocationController location = null!;

    public required Label TotalResearchTime { get; init; }
    public required Template<ResearchAreaCard> CardTemplate { get; init; }
    public required SceneObject CardParent { get; init; }
    public required ParamId ParamId { get; init; }
    public required Button CloseButton { get; init; }

    protected override void OnStart()
    {
        // Without this parameter the label keeps the text it already has.
        if (location.RootModule.TryGetParam(ParamId, out var bonus))
            TotalResearchTime.Text = bonus.GetValueFormatted();
        research.Entries.ForEach(entry => CardTemplate.Instantiate(CardParent, container.With(entry)));
    }
}
