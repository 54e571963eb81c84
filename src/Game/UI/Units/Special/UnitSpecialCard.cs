/*
 * Shows a guest's details once unitsSlot reports the kind as presented, and leaves the card as
 * laid out until then. Reveal runs at the start, for guests already seen, and again when any unit
 * is presented; it checks this card's own kind, and repeating it does no more than write the same
 * things. DisplayEffects splits the stay effects: income has a label of its own, the others share
 * one line.
 */
namespace Game.UI.Units;

/// <summary>One special guest, a mystery until their first stay.</summary>
public sealed class UnitSpecialCard : Component
{
    [Inject] private ParamsInfo paramsInfo = null!;
    [Inject] private UnitsSlot unitsSlot = null!;
    [Inject] private UnitsController units = null!;
    [Inject] private UnitInfo info = null!;

    public required Image Avatar { get; init; }
    public required Revealable AvatarRevealable { get; init; }
    public required LocalizeText TitleLabel { get; init; }
    public required LocalizeText DescriptionLabel { get; init; }
    public required Label ParamsLabel { get; init; }
    public required Label IncomeLabel { get; init; }

    /// <summary>A phrase with text keys in braces; argument 0 is the hourly income.</summary>
    public required string IncomeFormat { get; init; }

    /// <summary>Follows the icon of the param that the guest's ability is about.</summary>
    public required string AbilityFormat { get; init; }

    protected override void OnStart()
    {
        Reveal();
        Listen(units.OnUnitPresented, Reveal);
    }

    private void Reveal()
    {
        if (!unitsSlot.IsPresented(info.Id))
            return;
        Avatar.Sprite = info.Avatar;
        AvatarRevealable.Reveal();
        (TitleLabel.Id, DescriptionLabel.Id) = (info.Id.ToLocalizationId(), info.Id.ToLocalizationDescriptionId());
        DisplayEffects();
    }

    private void DisplayEffects()
    {
        info.StayEffects.TryGet(paramsInfo.GetLinked(ParamIds.MoneySoft, LinkedParamPurpose.Generator), out var income);
        // GetComplex must come first: it resolves the text keys in braces, which string.Format
        // would reject, and leaves {0} for the value.
        if (income is not null && paramsInfo.TryGet(ParamIds.MoneySoft, out var coins))
            IncomeLabel.Text = coins.FormatLabel(string.Format(Localizator.GetComplex(IncomeFormat), income.Value));

        // Runs over the effects last to first, without the income, with two spaces after each; an
        // unknown param adds nothing.
        var line = string.Concat(info.StayEffects.Where(effect => effect != income).Reverse()
            .Select(effect => paramsInfo.TryGet(effect.ParamId, out var param) ? $"{param.FormatLabel(effect.Value)}  " : ""));
        // The second part between underscores names the param: x_wood_2 gives wood, while a text
        // without an underscore adds nothing.
        if (info.PassiveAbility.Split('_') is [_, var name, ..] && ParamIds.TryGet(name, out var id) && paramsInfo.TryGet(id, out var gift))
            line += gift.FormatLabel(Localizator.GetComplex(AbilityFormat));
        ParamsLabel.Text = line;
    }
}

/// <summary>The two faces of something that is kept secret at first.</summary>
public sealed record Revealable(SceneObject Unknown, SceneObject Revealed)
{
    public void Reveal() => (Unknown.IsActive, Revealed.IsActive) = (false, true);
}
