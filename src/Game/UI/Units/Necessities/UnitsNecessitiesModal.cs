/*
 * Fills the window once at start, then lets events keep parts of it current. Capacity and exits
 * are set up first, as they matter in an empty house too. Only when the group has persisted guests
 * does it build their averages, which a panel shows, and set the unrest bar.
 */
using Game.Controller.Units.Necessities;

namespace Game.UI.Units.Necessities;

/// <summary>The needs of the guests as a whole, how full the house is, and how near they are to a brawl.</summary>
public sealed class UnitsNecessitiesModal : Component
{
    [Inject] private Scope container = null!;
    [Inject] private UnitsController units = null!;
    [Inject] private NecessitiesController necessities = null!;
    [Inject] private ScheduleController schedule = null!;

    /// <summary>Empty while the worst-off group wants for nothing, full once it is critical.</summary>
    public required Slider TotalNecessity { get; init; }

    public required UnitsGroup Group { get; init; }
    public required SceneObject PanelsPlace { get; init; }
    public required Template<UnitsNecessitiesPanel> PanelTemplate { get; init; }
    public required UnitsGroup CapacityGroup { get; init; }
    public required Label CapacityLabel { get; init; }

    /// <summary>Gets the head count and the capacity.</summary>
    public required string CapacityFormat { get; init; }

    public required Label ExitsLabel { get; init; }
    public required SceneObject NoGuestPanelInfo { get; init; }

    protected override void OnStart()
    {
        if (units.TryGetCapacity(CapacityGroup, out var capacity, allowMock: true))
            Listen(capacity.OnChanged, UpdateCapacity);
        if (units.TryGetCountPersistent(CapacityGroup, out var count))
            Listen(count.OnChanged, UpdateCapacity);
        // Writes the label at once, even when there was neither a capacity nor a count to listen
        // to.
        UpdateCapacity();
        if (units.TryGetExitsCount(CapacityGroup, out var exits) && exits.Info is { } exitsInfo)
            Bind(exits, value => ExitsLabel.Text = exitsInfo.FormatLabel(value));

        NoGuestPanelInfo.IsActive = units.GetCountPersistent(Group) < 1;
        if (NoGuestPanelInfo.IsActive)
            return;
        // The same object goes into the panel's scope, so each update made here as time passes
        // reaches the panel's indicator and bars.
        var needs = new UnitsNecessity(necessities.Info, units.Get(Group).Where(units.IsPersisted));
        Listen(schedule.OnTimeChanged, needs.Update);
        PanelTemplate.Instantiate(PanelsPlace, container.With(Group).With(needs));
        ShowUnrest();
    }

    private void UpdateCapacity() =>
        CapacityLabel.Text = string.Format(CapacityFormat, units.GetCountPersistent(CapacityGroup), units.GetCapacity(CapacityGroup));

    private void ShowUnrest()
    {
        // Min would throw on an empty collection.
        if (necessities.GroupNecessities.Count == 0)
            return;
        // The slider runs over the same span as the needs, from critical to best, but mirrored:
        // critical + best - lowest. With critical 20 and best 100, a lowest group value of 100
        // gives 20, an empty bar; 70 gives 50; 20 gives 100, a full one.
        var (critical, best) = (necessities.Info.CriticalValue, necessities.Info.Range.Max);
        (TotalNecessity.MinValue, TotalNecessity.MaxValue) = (critical, best);
        TotalNecessity.Value = critical + best - (float)necessities.GroupNecessities.Values.Min(group => group.Value);
    }
}
