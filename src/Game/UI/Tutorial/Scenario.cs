using Core.Utils;
using Game.Controller.Tutorial;

namespace Game.UI.Tutorial;

/// <summary>
/// A lesson: it waits for its moment, runs its steps once and is recorded as finished. Unlike other ids it has state, so each
/// world makes its own; and it outlives the scenes that it runs in, so it must keep nothing of one beyond what is injected.
/// </summary>
public abstract partial class Scenario(string name) : Scenarios.Entry(name)
{
    private const double SkipPollSeconds = 0.01;

    private readonly RestartableToken cancellation = new();
    private readonly List<SceneObject> hiddenObjects = [];
    private readonly List<LessonLock> locks = [];

    [Inject] private Scope container = null!;

    private Lifetime untilFinished = Lifetime.Over;
    private Lifetime pass = Lifetime.Over;
    private int skipsCount;

    /// <summary>Must be finished before this one starts. Nothing else keeps two lessons from overlapping.</summary>
    public Scenario? PreviousScenario { get; init; }

    public float SkipCutsceneSpeed { get; init; } = 25;

    /// <summary>The name under which it is recorded, and the stem of its text keys.</summary>
    public abstract string ScenarioName { get; }

    /// <summary>One that is not is never recorded as finished.</summary>
    public virtual bool IsFinishable => true;

    /// <summary>Whether it waits for its moment again after each pass.</summary>
    public virtual bool IsRecurring => !IsFinishable;

    public bool IsStartable => Tutorial.IsStartable(ScenarioName);

    /// <summary>Its steps are under way.</summary>
    public bool IsRunning { get; private set; }

    [Inject] protected TutorialController Tutorial { get; private set; } = null!;
    [Inject] protected ModalsController<CanvasModal> Modals { get; private set; } = null!;
    [Inject] protected StyleInfo StyleInfo { get; private set; } = null!;

    /// <summary>Ends the fast forward of a skipped step.</summary>
    protected bool IsScenarioStepComplete { get; set; }

    /// <summary>The run ends with the scope that has injected it.</summary>
    public void Start()
    {
        if (!IsStartable)
            return;
        untilFinished.Dispose();
        untilFinished = container.Lifetime.Own(new Lifetime());
        untilFinished.Listen(Tutorial.OnFinished, finished =>
        {
            if (finished.Name == ScenarioName)
                FinishForced();
        });
        RunAsync(cancellation.Restart(container.Lifetime.Token)).Forget();
    }

    public void ScenarioCancel() => cancellation.Cancel();

    /// <summary>Runs the game fast until the current step is complete.</summary>
    public virtual void Skip()
    {
        skipsCount++;
        pass.Own(new GameSpeed(SkipCutsceneSpeed));
        HoldSkipSpeedAsync(pass.Token).Forget();
    }

    public string GetLocalizationId(int index) => $"tutor_{ScenarioName}_{index}";

    /// <summary>The title of the lessons that speak with a character of their own.</summary>
    public string TitleId => $"tutor_{ScenarioName}_title";

    /// <summary>Runs as soon as there is a HUD, which may be long before the steps.</summary>
    protected abstract void Prepare();

    protected abstract Routine WaitForStartAsync(CancellationToken ct);

    protected abstract Routine ExecuteAsync(CancellationToken ct);

    /// <summary>May be called twice for one pass, and for a pass that never started.</summary>
    protected abstract void CleanUp();

    /// <summary>Stops the run without recording anything.</summary>
    protected void FinishForced()
    {
        EnableAll();
        ShowAll();
        CleanUp();
        ScenarioCancel();
    }

    /// <summary>Shrinks it to nothing. What is hidden already stays with whoever hid it.</summary>
    protected void Hide(SceneObject? target)
    {
        if (!target.IsAlive() || target.LocalScale.LengthSquared() < Const.Tiny)
            return;
        target.LocalScale = Vector3.Zero;
        hiddenObjects.Add(target);
    }

    /// <summary>Back to the unit scale, whatever it had before.</summary>
    protected void Show(SceneObject? target)
    {
        if (target.IsAlive() && hiddenObjects.Remove(target))
            target.LocalScale = Vector3.One;
    }

    protected void ShowAll()
    {
        foreach (var hidden in hiddenObjects.Where(hidden => hidden.IsAlive()))
            hidden.LocalScale = Vector3.One;
        hiddenObjects.Clear();
    }

    /// <summary>Makes its control non-interactable, unless it is so already.</summary>
    protected void Disable(SceneObject? target)
    {
        if (target.IsAlive() && target.Find<Selectable>() is { IsInteractable: true } control)
            Lock(control);
    }

    /// <summary>Keeps the control from the player until <see cref="Unlock"/> or the end of the pass.</summary>
    protected void Lock(Selectable? control)
    {
        if (control.IsAlive() && !locks.Exists(held => held.Control == control))
            locks.Add(new LessonLock(control));
    }

    protected void Unlock(Selectable? control)
    {
        if (locks.Find(held => held.Control == control) is not { } held)
            return;
        locks.Remove(held);
        held.Dispose();
    }

    protected void EnableAll()
    {
        locks.ForEach(held => held.Dispose());
        locks.Clear();
    }

    private async Routine RunAsync(CancellationToken ct)
    {
        do
        {
            using var current = pass = new Lifetime();
            current.AtEnd(FullCleanUp);
            try
            {
                if (!await TryPassAsync(ct))
                    return;
            }
            catch (Exception exception)
            {
                if (exception is not OperationCanceledException || !ct.IsCancellationRequested)
                {
                    Log.Error($"Exception while executing tutorial scenario '{ScenarioName}'.");
                    Log.Exception(exception);

                    // The lesson that would have brought the windows back will not come now.
                    if (IsRunning && !container.IsDisposed)
                        SetStackActive(true);
                }
            }
        }
        while (IsRecurring && !ct.IsCancellationRequested);
    }

    /// <summary>False when the scenario turns out to be finished already.</summary>
    private async Routine<bool> TryPassAsync(CancellationToken ct)
    {
        Log.Info($"Tutorial Scenario '{ScenarioName}' waiting for start");
        while (Modals.Stack.Count == 0)
            await Modals.OnStackChanged.NextRaise(ct);
        Prepare();
        // A lesson that this scene has nothing for cancels itself in Prepare, and its wait must not then look for what is missing.
        ct.ThrowIfCancellationRequested();
        while (PreviousScenario is not null && !Tutorial.IsFinished(PreviousScenario.ScenarioName))
            await Tutorial.OnFinished.NextRaise(ct);
        await WaitForStartAsync(ct);
        ct.ThrowIfCancellationRequested();
        if (!Tutorial.TryStart(ScenarioName, out var handle))
            return false;

        Log.Info($"Tutorial Scenario '{ScenarioName}' is starting");
        IsRunning = true;
        Tutorial.Start(ScenarioName);
        await ExecuteAsync(ct);

        if (IsFinishable)
        {
            // The next lesson starts from inside Finish, so nothing of this one may be left by then.
            pass.Dispose();
            untilFinished.Dispose();
            Tutorial.Finish(handle, skipsCount);
        }

        Log.Info($"Tutorial Scenario '{ScenarioName}' is finished");
        return true;
    }

    private void FullCleanUp()
    {
        IsRunning = false;
        ShowAll();
        EnableAll();
        CleanUp();
    }

    private async Routine HoldSkipSpeedAsync(CancellationToken ct)
    {
        while (!IsScenarioStepComplete)
        {
            FrameTime.Scale = MathF.Max(FrameTime.Scale, SkipCutsceneSpeed);
            await Wait.RealSeconds(SkipPollSeconds, ct);
        }
    }
}
