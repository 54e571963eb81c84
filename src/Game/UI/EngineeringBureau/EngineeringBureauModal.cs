/*
 * Runs the research button and the progress bar independently of each other. The button needs a
 * unit of Group; it opens the list and hides the panel until ComeBack. The bar lives on the
 * lifetime in following, and when the timer it follows ends, FollowResearch is called again to
 * look for another research.
 */
namespace Game.UI.EngineeringBureau;

/// <summary>In the workshop's window: the way to the research list, and the progress of the research with the most time left.</summary>
public sealed class EngineeringBureauModal : Component
{
    [Inject] private IModalsController modals = null!;
    [Inject] private UnitsController units = null!;
    [Inject] private TimeController time = null!;
    [Inject] private ResearchController research = null!;

    private Lifetime following = Lifetime.Over;

    /// <summary>Without one of them there is no research.</summary>
    public required UnitsGroup Group { get; init; }

    public required Button CloseButton { get; init; }
    public required Button ResearchButton { get; init; }

    /// <summary>Hidden while the research list is open.</summary>
    public required SceneObject Panel { get; init; }

    public required SceneObject ResearchProgress { get; init; }
    public required Slider ResearchFill { get; init; }

    protected override void OnStart()
    {
        FollowResearch();
        // The field is read when the component ends, so the lifetime current at that moment is
        // disposed, not the one that existed here.
        Lifetime.AtEnd(() => following.Dispose());
        Listen(units.OnUnitAdded, UpdateButton);
        Listen(units.OnUnitRemoved, UpdateButton);
        UpdateButton();
        Listen(ResearchButton.OnClick, ShowResearchList);
    }

    private void UpdateButton() => ResearchButton.Interactable = units.Get(Group).Any();

    private void ShowResearchList()
    {
        if (!modals.TryShow<ResearchModal>(out _, out var list))
            return;
        Panel.IsActive = false;
        list.ListenHidden(ComeBack);
        // Takes the handler off when this component ends, so that closing the list later does not
        // reach a panel that is gone.
        Lifetime.AtEnd(() => list.ForgetHidden(ComeBack));
    }

    private void ComeBack()
    {
        Panel.IsActive = true;
        // A bar already following a research is left alone. Otherwise one may have been started in
        // the list, so it is looked up again.
        if (following.IsOver)
            FollowResearch();
    }

    private void FollowResearch()
    {
        // With no research to follow, the field keeps this ended lifetime, which is what ComeBack
        // tests for.
        following.Dispose();
        ResearchProgress.IsActive = research.TryGetMaxResearch(out var longest);
        if (longest is not ({ } id, var duration) || !ResearchProgress.IsActive)
            return;
        following = new Lifetime();
        // With 15 of 60 minutes left, the fill is 1 - 0.25 = 0.75.
        following.Follow(time, id, remaining => ResearchFill.Value = 1 - (float)(remaining / duration), FollowResearch);
    }
}
