namespace Game.UI.Gifts;

/// <summary>Hangs the gift's marker over the tagged object of the scene, if there is one.</summary>
public sealed class GiftOverlay : Component
{
    [Inject] private Scope container = null!;

    public required string GiftAnchorTag { get; init; }
    public required Template GiftUITemplate { get; init; }

    protected override void OnStart()
    {
        if (Scenes.FindByTag(GiftAnchorTag) is { } anchor)
            GiftUITemplate.Instantiate(SceneObject, container).Find<GiftViewElement>()?.Hang(anchor);
    }
}
