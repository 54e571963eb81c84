using Game.Data.Items;

namespace Game.UI.Items;

/// <summary>The picture of a freshly made item, for a few seconds.</summary>
public sealed class ItemProducerOverlay : Component
{
    private const float StaySeconds = 3;
    private const float ShrinkSeconds = 0.75f;

    [Inject] private ModuleView moduleView = null!;
    [Inject] private ItemInfo info = null!;

    private Vector3 fullScale;

    public required Image Icon { get; init; }

    /// <summary>When set, the bubble is hidden once it has shrunk away, and this is called, instead of it being destroyed.</summary>
    public Action<ItemProducerOverlay>? OnFinished { get; set; }

    /// <summary>Shows a hidden bubble again from the start, as if it were new, with another item over another module.</summary>
    public void Replay(ModuleView producer, ItemInfo item)
    {
        (moduleView, info) = (producer, item);
        SceneObject.SiblingIndex = int.MaxValue;
        SceneObject.LocalScale = fullScale;
        Point();
        SceneObject.IsActive = true;
        Shrink();
    }

    protected override void OnStart()
    {
        fullScale = SceneObject.LocalScale;
        Point();
        Shrink();
    }

    private void Point()
    {
        Icon.Sprite = info.Icon;
        SceneObject.Require<WorldAnchor>().Anchor = moduleView.SceneObject;
    }

    private void Shrink() =>
        SceneObject.TweenScale(0, ShrinkSeconds).Delayed(StaySeconds).Eased(Eases.OutCubic).OnComplete(Finish);

    private void Finish()
    {
        if (OnFinished is null)
        {
            SceneObject.Destroy();
            return;
        }

        SceneObject.IsActive = false;
        OnFinished(this);
    }
}
