namespace Game.View.Interaction;

/// <summary>Shows props (a broom, a cup) while the controller on its object plays the clips that they belong to.</summary>
public class TemplateByAnimation : Component
{
    private IReadOnlyList<TemplateInfo> actionTemplates = [];
    private AnimatorControllerBase? controller;

    public IReadOnlyList<TemplateInfo> Templates { get; init; } = [];

    /// <summary>Groups of props that exclude each other. Later in a group outranks earlier.</summary>
    public IReadOnlyList<Template[]> Exclusives { get; init; } = [];

    protected override void OnCreate()
    {
        controller = SceneObject.Find<AnimatorControllerBase>();
        if (controller is not null && Templates.Count > 0)
            Listen(controller.OnActionAnimationChanged, (AnimationClip? clip, IAnimationResolver? _) => SetActionTemplate(clip));
    }

    protected IEnumerable<TemplateInfo> GetTemplates(AnimationClip? clip) =>
        clip is null ? [] : Templates.Where(info => info.Clips.Contains(clip));

    protected static void Replace(ref IReadOnlyList<TemplateInfo> inUse, IEnumerable<TemplateInfo> wanted)
    {
        foreach (var info in inUse)
            info.Release();
        inUse = [.. wanted];
        foreach (var info in inUse)
            info.Use();
    }

    /// <summary>An exclusive prop gives way to a higher one that belongs to the activity's own clip.</summary>
    private void SetActionTemplate(AnimationClip? clip)
    {
        if (clip is null && actionTemplates.Count == 0)
            return;

        var toMatch = GetTemplates(controller?.LastAction?.Info.ActorAnimation).Select(GetExclusivePriority)
            .FirstOrDefault(rank => rank >= 0);
        Replace(ref actionTemplates,
            GetTemplates(clip).Where(info => GetExclusivePriority(info) is var rank && (rank < 0 || rank >= toMatch)));
    }

    private int GetExclusivePriority(TemplateInfo info) =>
        Exclusives.Select(group => Array.IndexOf(group, info.Template)).FirstOrDefault(rank => rank >= 0, -1);

    /// <summary>One prop at one place. It is made when first needed, and shown while any playing clip wants it.</summary>
    public sealed class TemplateInfo(Template template, SceneObject place, params AnimationClip[] clips)
    {
        private SceneObject? instance;
        private int useCount;

        public Template Template => template;
        public IReadOnlyList<AnimationClip> Clips => clips;

        public void Use()
        {
            useCount++;
            if (instance is null)
            {
                instance = template.Instantiate(place);
                instance.LocalScale = Vector3.Zero;
            }

            instance.IsActive = true;
            Tween.Kill(instance);
            instance.TweenScale(1, Const.GoldenInvSq).Eased(Eases.OutBack);
        }

        public void Release()
        {
            useCount = Math.Max(useCount - 1, 0);
            if (useCount > 0 || instance is not { } prop)
                return;

            Tween.Kill(prop);
            prop.TweenScale(0, Const.GoldenInvSq).Eased(Eases.InBack).OnComplete(() => prop.IsActive = false);
        }

        public override string ToString() => $"{template}@{place}";
    }
}
