namespace Engine;

/// <summary>
/// Behaviour attached to a <see cref="Engine.SceneObject"/>. Its life runs in this order: construct, inject,
/// <see cref="OnCreate"/>, <see cref="OnEnable"/>, (whoever instantiated it may set more), <see cref="OnStart"/>, the updates,
/// <see cref="OnDisable"/>, <see cref="OnDestroy"/>. Everything after injection waits while the object is inactive.
/// An exception in a step is logged, and the frame goes on.
/// </summary>
public abstract class Component : SceneElement, ISpanFormattable
{
    private SceneObject? sceneObject;
    private Lifetime? lifetime;
    private Lifetime? whileEnabled;
    private bool enabled = true;
    private bool isCreated;
    private bool isSwitchedOn;
    private bool isStarted;
    private bool isDoomed;
    private bool isFinished;

    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is on no object yet.");

    /// <summary>The component's own switch. It reads false as soon as the component is marked for destruction.</summary>
    public bool Enabled
    {
        get => enabled && !isDoomed && sceneObject is not { IsDoomed: true };
        set
        {
            enabled = value;
            Refresh();
        }
    }

    public bool IsActiveAndEnabled => Enabled && sceneObject is { IsActiveInHierarchy: true };

    /// <summary>Ends just before <see cref="OnDestroy"/>.</summary>
    public Lifetime Lifetime => lifetime ??= new Lifetime();

    public CancellationToken DestroyToken => Lifetime.Token;

    /// <summary>
    /// Ends just before each <see cref="OnDisable"/>, and holds again from the next <see cref="OnEnable"/>: for what is listened to,
    /// or runs, only while the component is enabled and its object active. While it is not, this is <see cref="Lifetime.Over"/>.
    /// </summary>
    public Lifetime WhileEnabled => isSwitchedOn ? whileEnabled ??= new Lifetime() : Lifetime.Over;

    /// <summary>For routines that must stop when the component is disabled or its object deactivated.</summary>
    public CancellationToken EnabledToken => WhileEnabled.Token;

    /// <summary>True in a destroy step that comes from unloading the scene or quitting, not from an ordinary destroy.</summary>
    public bool IsUnloading => SceneObject.Scene is not { IsLoaded: true };

    /// <summary>False while an initialiser is still setting properties, before the component is put on an object.</summary>
    protected bool IsAttached => sceneObject is not null;

    internal bool IsRunning => isStarted && isSwitchedOn && Enabled;

    internal bool IsFinished => isFinished;

    /// <summary>The frame steps whose lists hold this component now.</summary>
    internal FrameSteps ListedIn { get; set; }

    /// <summary>Destroys this component alone, later in the frame.</summary>
    public void Destroy()
    {
        if (isDoomed)
            return;
        isDoomed = true;
        World.Current.Objects.DestroyLater(this);
    }

    /// <summary>Its object's name and its kind. Sealed, so that a text built around a component reads as this does.</summary>
    public sealed override string ToString() => $"{this}";

    /// <summary>
    /// Writes what <see cref="ToString"/> gives straight into a text being built, such as a log line about a use, without a string of
    /// its own.
    /// </summary>
    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider) =>
        destination.TryWrite($"{sceneObject?.Name} ({GetType().Name})", out charsWritten);

    string IFormattable.ToString(string? format, IFormatProvider? formatProvider) => ToString();

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected void Listen(EventBase source, Action listener) => Lifetime.Listen(source, listener);

    protected void Listen<T>(Event<T> source, Action<T> listener) => Lifetime.Listen(source, listener);

    protected void Listen<T0, T1>(Event<T0, T1> source, Action<T0, T1> listener) => Lifetime.Listen(source, listener);

    protected void Listen<T0, T1, T2>(Event<T0, T1, T2> source, Action<T0, T1, T2> listener) => Lifetime.Listen(source, listener);

    protected void Listen<T0, T1, T2, T3>(Event<T0, T1, T2, T3> source, Action<T0, T1, T2, T3> listener) =>
        Lifetime.Listen(source, listener);

    /// <inheritdoc cref="Lifetime.Bind"/>
    protected void Bind<T>(IObservableValue<T> source, Action<T> listener) => Lifetime.Bind(source, listener);

    internal void AttachTo(SceneObject owner) =>
        sceneObject = sceneObject is null ? owner : throw new InvalidOperationException($"{this} is on an object already.");

    /// <summary>Runs whichever of create, enable and disable is due.</summary>
    internal void Refresh()
    {
        if (!isCreated && !isFinished && sceneObject is { IsActiveInHierarchy: true })
        {
            isCreated = true;
            Run(static component => component.OnCreate());
        }

        if (isSwitchedOn == (isCreated && IsActiveAndEnabled))
            return;
        isSwitchedOn = !isSwitchedOn;
        if (isSwitchedOn)
        {
            World.Current.Objects.Schedule(this, isStarted);
            Run(static component => component.OnEnable());
            return;
        }

        whileEnabled?.Reset();
        Run(static component => component.OnDisable());
    }

    internal void StartIfDue()
    {
        if (isStarted || !IsActiveAndEnabled)
            return;
        isStarted = true;
        World.Current.Objects.Schedule(this, isStarted: true);
        Run(static component => component.OnStart());
    }

    /// <summary>
    /// Calls the step itself rather than through <see cref="Run"/>'s delegate: it is the one call made for every component every frame.
    /// </summary>
    internal void RunStep(FrameSteps step)
    {
        try
        {
            switch (step)
            {
                case FrameSteps.FixedUpdate:
                    OnFixedUpdate();
                    break;
                case FrameSteps.Update:
                    OnUpdate();
                    break;
                default:
                    OnLateUpdate();
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    internal void Finish()
    {
        if (isFinished)
            return;
        isFinished = isDoomed = true;
        whileEnabled?.Dispose();

        // Most components never listen; they end with the shared ended lifetime rather than one made only to be ended.
        if (lifetime is null)
            lifetime = Lifetime.Over;
        else
            lifetime.Dispose();
        if (isCreated)
            Run(static component => component.OnDestroy());
    }

    private void Run(Action<Component> step)
    {
        try
        {
            step(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}
