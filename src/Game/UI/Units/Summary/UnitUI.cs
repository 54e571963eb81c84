using Game.Controller.Units.Necessities;

namespace Game.UI.Units;

/// <summary>A unit's picture, name, group and description, what its stay brings or costs, and what turned it to stone.</summary>
public sealed class UnitUI : Component
{
    [Inject] private UnitView unitView = null!;
    [Inject] private ParamsInfo paramsInfo = null!;
    [Inject] private NecessitiesController necessities = null!;

    public required Image Avatar { get; init; }

    /// <summary>The frame of the picture, left out when there is none.</summary>
    public required SceneObject AvatarUI { get; init; }

    public required LocalizeText NameLabel { get; init; }
    public required LocalizeText DescriptionLabel { get; init; }
    public required LocalizeText GroupLabel { get; init; }
    public IReadOnlyList<ParamLabel> ParamLabels { get; init; } = [];

    /// <summary>Gets the key of the need that turned the unit to stone, with <c>_stone</c> after it.</summary>
    public LocalizeText? StoneLabel { get; init; }

    /// <summary>Holds <see cref="StoneLabel"/>, on show only for a statue.</summary>
    public SceneObject? StoneUI { get; init; }

    /// <summary>Hidden, with <see cref="StoneLabel"/> on show, for a statue, whose stay brings nothing any more.</summary>
    public SceneObject? StayUI { get; init; }

    protected override void OnStart()
    {
        var info = unitView.Unit.Info;
        (Avatar.Sprite, AvatarUI.IsActive) = (info.Avatar, info.Avatar is not null);
        ShowIfKnown(NameLabel, info.Id.ToLocalizationId());
        ShowIfKnown(DescriptionLabel, info.Id.ToLocalizationDescriptionId());
        GroupLabel.Id = info.Group.ToLocalizationId();
        foreach (var (id, label) in ParamLabels)
        {
            if (info.StayEffects.TryGet(id, out var effect) && paramsInfo.TryGet(id, out var param))
                label.SetArgument(0, param.FormatValue(effect.Value));
        }

        ShowStone();
        Listen(necessities.OnFatalUnit, (_, unit, _) =>
        {
            if (unit == unitView.Unit)
                ShowStone();
        });
    }

    private void ShowStone()
    {
        var cause = necessities.FatalCause(unitView.Unit);
        StayUI?.IsActive = cause is null;
        StoneUI?.IsActive = cause is not null;
        if (cause is { } need)
            StoneLabel?.Id = need.ToLocalizationId("stone");
    }

    private static void ShowIfKnown(LocalizeText label, string key) =>
        (label.Id, label.SceneObject.IsActive) = (key, Localizator.IsLocalizable(key));

    /// <summary>The label gets the unit's stay effect on the param as argument 0.</summary>
    public sealed record ParamLabel(ParamId Param, LocalizeText Label);
}
