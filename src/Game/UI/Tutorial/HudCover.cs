namespace Game.UI.Tutorial;

/// <summary>Takes the parts of the HUD that its window would lie over out of sight while the window is up.</summary>
public sealed class HudCover : Component
{
    [Inject] private ModalsController<CanvasModal> modals = null!;

    private readonly List<(UiGroup Group, float Alpha)> covered = [];
    private bool isStarted;

    /// <summary>Below the HUD's root.</summary>
    public IReadOnlyList<string> Paths { get; init; } = [];

    /// <summary>Also when the window comes back after a lesson has taken the windows out of sight for a while.</summary>
    protected override void OnEnable()
    {
        if (isStarted)
            Cover();
    }

    /// <summary>After injection, which comes after the first enabling.</summary>
    protected override void OnStart()
    {
        isStarted = true;
        Cover();
    }

    /// <summary>
    /// The HUD fades its parts back in by itself when a window above it closes; that fade is let end at once and kept for
    /// afterwards, so nothing shows through the cover.
    /// </summary>
    protected override void OnLateUpdate()
    {
        for (var i = 0; i < covered.Count; i++)
        {
            var group = covered[i].Group;
            if (group.Alpha == 0 || !group.IsAlive())
                continue;
            Tween.Kill(group, complete: true);
            covered[i] = (group, group.Alpha);
            group.Alpha = 0;
        }
    }

    protected override void OnDisable() => Uncover();

    protected override void OnDestroy() => Uncover();

    private void Cover()
    {
        if (modals.Stack is not [var hud, ..] || hud.SceneObject == SceneObject)
            return;
        foreach (var path in Paths)
        {
            if (hud.SceneObject.FindChild(path) is not { } part)
                continue;
            var group = part.Find<UiGroup>() ?? part.Add(new UiGroup());

            // A fade under way would undo this; it is let end at once, and its end kept for afterwards.
            Tween.Kill(group, complete: true);
            covered.Add((group, group.Alpha));
            group.Alpha = 0;
        }
    }

    private void Uncover()
    {
        foreach (var (group, alpha) in covered.Where(part => part.Group.IsAlive()))
            group.Alpha = alpha;
        covered.Clear();
    }
}
