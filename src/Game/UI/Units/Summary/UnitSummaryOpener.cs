namespace Game.UI.Units;

/// <summary>Opens the summary of a unit that the player taps.</summary>
public sealed class UnitSummaryOpener : Component
{
    [Inject]
    public void Init(IModalsController modals, UnitsView unitsView) =>
        Listen(unitsView.OnUserInterested, unit => modals.Show<UnitSummaryModal>(unit));
}
