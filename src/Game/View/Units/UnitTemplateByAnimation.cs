namespace Game.View.Units;

/// <summary>Shows the props of a unit's carried item as well as those of its action.</summary>
public sealed class UnitTemplateByAnimation : TemplateByAnimation
{
    private readonly List<TemplateInfo> itemTemplates = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        if (SceneObject.Find<UnitAnimatorController>() is { } controller)
            Listen(controller.OnItemAnimationChanged, (AnimationClip? clip) => Replace(itemTemplates, clip));
    }
}
