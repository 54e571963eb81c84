namespace Game.View.Interaction;

/// <summary>Shows props (a broom, a cup) while the controller on its object plays the clips that they belong to.</summary>
public class TemplateByAnimation : Component
{
    private readonly List<TemplateInfo> actionTemplates = [];

    /// <summary>The props of the clip being taken, while those in use are let go.</summary>
    private readonly List<TemplateInfo> chosen = [];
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

    /// <summary>
    /// Releases the props in use and takes those of the clip instead, leaving out any exclusive one ranked below
    /// <paramref name="lowestRank"/>. Runs for each change of a unit's clip, so it allocates nothing.
    /// </summary>
    protected void Replace(List<TemplateInfo> inUse, AnimationClip? clip, int lowestRank = int.MinValue)
    {
        chosen.Clear();
        for (var i = 0; clip is not null && i < Templates.Count; i++)
        {
            if (Plays(Templates[i], clip) && GetExclusivePriority(Templates[i]) is var rank && (rank < 0 || rank >= lowestRank))
                chosen.Add(Templates[i]);
        }

        // A prop taken again at once grows from where it is, so its shrinking would only be made to be killed.
        foreach (var info in inUse)
            info.Release(shrink: !chosen.Contains(info));
        inUse.Clear();
        inUse.AddRange(chosen);
        chosen.Clear();
        foreach (var info in inUse)
            info.Use();
    }

    private static bool Plays(TemplateInfo info, AnimationClip clip)
    {
        for (var i = 0; i < info.Clips.Count; i++)
        {
            if (info.Clips[i] == clip)
                return true;
        }

        return false;
    }

    /// <summary>An exclusive prop gives way to a higher one that belongs to the activity's own clip.</summary>
    private void SetActionTemplate(AnimationClip? clip)
    {
        if (clip is null && actionTemplates.Count == 0)
            return;

        var toMatch = 0;
        if (controller?.LastAction?.Info.ActorAnimation is { } own)
        {
            for (var i = 0; i < Templates.Count; i++)
            {
                if (Plays(Templates[i], own) && GetExclusivePriority(Templates[i]) is >= 0 and var rank)
                {
                    toMatch = rank;
                    break;
                }
            }
        }

        Replace(actionTemplates, clip, toMatch);
    }

    private int GetExclusivePriority(TemplateInfo info)
    {
        for (var i = 0; i < Exclusives.Count; i++)
        {
            if (Array.IndexOf(Exclusives[i], info.Template) is >= 0 and var rank)
                return rank;
        }

        return -1;
    }

    /// <summary>One prop at one place. It is made when first needed, and shown while any playing clip wants it.</summary>
    public sealed class TemplateInfo(Template template, SceneObject place, params AnimationClip[] clips)
    {
        private SceneObject? instance;
        private int useCount;

        // Made once: a prop is put away at every change of its unit's clip.
        private Action? hide;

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

        /// <param name="shrink">False when the prop is used again straight after, which kills whatever tween it has.</param>
        public void Release(bool shrink = true)
        {
            useCount = Math.Max(useCount - 1, 0);
            if (useCount > 0 || !shrink || instance is not { } prop)
                return;

            Tween.Kill(prop);
            prop.TweenScale(0, Const.GoldenInvSq).Eased(Eases.InBack).OnComplete(hide ??= Hide);
        }

        private void Hide() => instance?.IsActive = false;

        public override string ToString() => $"{template}@{place}";
    }
}
