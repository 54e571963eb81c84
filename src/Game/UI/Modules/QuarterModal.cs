/*
 * Rebuilds two displays from the current units. The stat rows compare one guard's params now with
 * their values after the selected piece's next grade, while the power view weighs guards against
 * persisted guests, by hit points on the slider and by damage on the badges. Selecting a piece
 * refreshes only the rows, a guard or guest being persisted only the power view, and a paid
 * upgrade both.
 */
namespace Game.UI.Modules;

/// <summary>Beside the guard house's upgrade screen: what the selected piece does for the wardens, and how they match the guests.</summary>
public sealed class QuarterModal : Component
{
    private static readonly FloatRange BadgeRange = new(0.1f, 0.9f);

    [Inject] private Scope container = null!;
    [Inject] private UnitsController units = null!;
    [Inject] private ModuleView moduleView = null!;

    public required ParamId HpParam { get; init; }
    public required ParamId DamageParam { get; init; }

    /// <summary>Shows the guards' share of all hit points.</summary>
    public required Slider PowerSlider { get; init; }

    public required SceneObject BadgesPlace { get; init; }
    public required Template<Image> BadgeTemplate { get; init; }
    public required UnitId GuardId { get; init; }
    public required LocalizeText GuardsLabel { get; init; }
    public required LocalizeText GuestsLabel { get; init; }
    public required IReadOnlyList<UnitsGroup> GuestsGroups { get; init; }
    public required SceneObject StatsPlace { get; init; }
    public required Template<ParamUI> StatTemplate { get; init; }
    public required Color BaseStatColor { get; init; }

    private ModuleUpgradeModal UpgradeModal => SceneObject.Require<ModuleUpgradeModal>();

    protected override void OnStart()
    {
        Listen(UpgradeModal.SelectedSubmodule.OnChanged, UpdateStats);
        Listen(UpgradeModal.SubmoduleUpgradeButton.OnPaid, () =>
        {
            UpdateStats();
            UpdatePower();
        });
        Listen(units.OnUnitPersisted, (unit, _) =>
        {
            if (unit.Info.Id == GuardId || IsGuest(unit))
                UpdatePower();
        });
        UpdateStats();
        UpdatePower();
    }

    /// <summary>
    /// A unit without the param counts as 0.
    /// </summary>
    private static double Total(IEnumerable<UnitController> side, ParamId id) =>
        side.Sum(unit => unit.TryGetParam(id, out var param) ? param.Value : 0);

    /// <summary>
    /// A part of 30 against a rest of 10 gives 0.75; when both are zero, 0.5 avoids the division
    /// and reads as an even match.
    /// </summary>
    private static float Share(double part, double rest) => part + rest < Const.Tiny ? 0.5f : (float)(part / (part + rest));

    private bool IsGuest(UnitController unit) => GuestsGroups.Any(group => unit.Info.Group <= group);

    private void UpdateStats()
    {
        StatsPlace.DestroyChildren();
        var piece = UpgradeModal.SelectedSubmodule.Value?.Module;
        foreach (var id in moduleView.SceneObject.Find<IParamIdsContainer>() ?? Enumerable.Empty<ParamId>())
        {
            // The first guard stands for them all; with no guards the row starts from 0.
            var current = Math.Abs(Total(units.Get(GuardId).Take(1), id));
            // Equal values make the row show no change, which is what remains when the piece has
            // no next grade or that grade lacks this param.
            var (next, isMultiplier) = (current, false);
            if (piece is { IsNextGradeAvailable: true } && piece.NextGrade.TryGet(id, out var effect))
            {
                // What the boost holds under this piece's descriptor is taken off, so the new
                // effect replaces it: 10 now, an effect of 5 and an addition of 2 give 13.
                var addition =
                    moduleView.Module.TryGetParam(id, out ParamAccumulator? boost) ? boost.GetAddition($"{piece.Descriptor}") : 0;
                (next, isMultiplier) = (Math.Abs(current + effect.Value - Math.Abs(addition)), effect.IsMultiplier);
            }

            StatTemplate.Instantiate(StatsPlace, container).Show(id, current, next, isMultiplier, BaseStatColor, darkChangeColors: false);
        }
    }

    private void UpdatePower()
    {
        var guards = units.Get(GuardId);
        var guests = units.All.Where(unit => units.IsPersisted(unit) && IsGuest(unit)).ToList();
        GuardsLabel.SetArgument(0, guards.Count);
        GuestsLabel.SetArgument(0, guests.Count);
        PowerSlider.NormalizedValue = Share(Total(guards, HpParam), Total(guests, HpParam));

        BadgesPlace.DestroyChildren();
        // Groups overlap, as each takes in the guests of lower ones: with groups 1 and 3, a guest
        // of group 1 counts towards both badges.
        foreach (var members in GuestsGroups.Select(group => guests.FindAll(unit => unit.Info.Group <= group))
            .Where(members => members.Count > 0))
        {
            var badge = BadgeTemplate.Instantiate(BadgesPlace);
            badge.Sprite = members[0].Info.GroupInfo.Icon;
            // This is the guests' share, not the guards' as on the slider; 0.95 is held at 0.9.
            badge.Ui.AnchorMin = badge.Ui.AnchorMax =
                new Vector2(BadgeRange.Clamp(Share(Total(members, DamageParam), Total(guards, DamageParam))), 0);
        }
    }
}
