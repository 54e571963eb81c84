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

    /// <summary>Follows what the guest's ability gives the house.</summary>
    public required string AbilityFormat { get; init; }

    public required Label BrawlLabel { get; init; }

    /// <summary>A phrase with text keys in braces; its arguments are the figures of <see cref="BrawlParams"/>, in order.</summary>
    public required string BrawlFormat { get; init; }

    /// <summary>How the guest fares in a brawl: without all of them, the brawl's line stays empty.</summary>
    public IReadOnlyList<ParamId> BrawlParams { get; init; } = [];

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
        if (income is not null && paramsInfo.TryGet(ParamIds.MoneySoft, out var coins))
            IncomeLabel.Text = coins.FormatLabel(string.Format(Localizator.GetComplex(IncomeFormat), income.Value));

        var gift = info.PassiveAbility.Split('_') is [_, var name, ..] && ParamIds.TryGet(name, out var id) ? id : null;
        var others = string.Concat(info.StayEffects
            .Where(effect => effect != income && effect.ParamId != gift && !BrawlParams.Contains(effect.ParamId)).Reverse()
            .Select(effect => paramsInfo.TryGet(effect.ParamId, out var param) ? $"{param.FormatLabel(effect.Value)}  " : ""));
        ParamsLabel.Text = others + FormatGift(gift);
        BrawlLabel.Text = FormatBrawl();
    }

    /// <summary>The gift's figure and the phrase that says it lasts as long as the guest.</summary>
    private string FormatGift(ParamId? gift)
    {
        if (gift is null || !paramsInfo.TryGet(gift, out var param))
            return "";
        var phrase = Localizator.GetComplex(AbilityFormat);
        return info.StayEffects.TryGet(gift, out var given) ? $"{param.FormatLabel(given.Value)} {phrase}" : param.FormatLabel(phrase);
    }

    private string FormatBrawl()
    {
        var figures = new List<object>();
        foreach (var id in BrawlParams)
        {
            if (!info.StayEffects.TryGet(id, out var effect) || !paramsInfo.TryGet(id, out var param))
                return "";
            figures.Add(param.FormatLabel(effect.Value));
        }

        return figures.Count == 0 ? "" : string.Format(Localizator.GetComplex(BrawlFormat), [.. figures]);
    }
}

/// <summary>The two faces of something that is kept secret at first.</summary>
public sealed record Revealable(SceneObject Unknown, SceneObject Revealed)
{
    public void Reveal() => (Unknown.IsActive, Revealed.IsActive) = (false, true);
}
