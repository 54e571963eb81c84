namespace Game.UI.Units;

/// <summary>A unit's picture, name, group and description, and what its stay brings or costs.</summary>
public sealed class UnitUI : Component
{
    [Inject] private UnitView unitView = null!;
    [Inject] private ParamsInfo paramsInfo = null!;

    public required Image Avatar { get; init; }

    /// <summary>The frame of the picture, left out when there is none.</summary>
    public required SceneObject AvatarUI { get; init; }

    public required LocalizeText NameLabel { get; init; }
    public required LocalizeText DescriptionLabel { get; init; }
    public required LocalizeText GroupLabel { get; init; }
    public IReadOnlyList<ParamLabel> ParamLabels { get; init; } = [];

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
    }

    private static void ShowIfKnown(LocalizeText label, string key) =>
        (label.Id, label.SceneObject.IsActive) = (key, Localizator.IsLocalizable(key));

    /// <summary>The label gets the unit's stay effect on the param as argument 0.</summary>
    public sealed record ParamLabel(ParamId Param, LocalizeText Label);
}
