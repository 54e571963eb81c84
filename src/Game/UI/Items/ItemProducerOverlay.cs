using Game.Data.Items;

namespace Game.UI.Items;

/// <summary>The picture of a freshly made item, for a few seconds.</summary>
public sealed class ItemProducerOverlay : Component
{
    private const float StaySeconds = 3;
    private const float ShrinkSeconds = 0.75f;

    [Inject] private ModuleView moduleView = null!;
    [Inject] private ItemInfo info = null!;

    public required Image Icon { get; init; }

    protected override void OnStart()
    {
        Icon.Sprite = info.Icon;
        SceneObject.Require<WorldAnchor>().Anchor = moduleView.SceneObject;
        SceneObject.TweenScale(0, ShrinkSeconds).Delayed(StaySeconds).Eased(Eases.OutCubic).OnComplete(SceneObject.Destroy);
    }
}
