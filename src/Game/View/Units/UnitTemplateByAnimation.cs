namespace Game.View.Units;

/// <summary>Shows the props of a unit's carried item as well as those of its action.</summary>
public sealed class UnitTemplateByAnimation : TemplateByAnimation
{
    private IReadOnlyList<TemplateInfo> itemTemplates = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        if (SceneObject.Find<UnitAnimatorController>() is { } controller)
            Listen(controller.OnItemAnimationChanged, (AnimationClip? clip) => Replace(ref itemTemplates, GetTemplates(clip)));
    }
}
