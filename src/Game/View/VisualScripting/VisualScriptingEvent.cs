/*
 * Gives each concrete event a typed static entrance to an instance kept by the current World.
 * Trigger raises the instance's private event and OnTriggered exposes the same event to listeners,
 * so both sides meet without a reference to each other. The variants differ only in the number of
 * arguments. The TEvent constraint makes a class name itself, which is how the static members know
 * which instance to fetch.
 */
namespace Game.View.VisualScripting;

/// <summary>A named event of the whole world with named, typed outputs, through which a scene's scripts learn what happens.</summary>
public abstract class VisualScriptingEvent(params IReadOnlyList<string> outputNames)
{
    /// <summary>
    /// Derived from the class name, so renaming an event class also renames its hook.
    /// </summary>
    public string HookName => GetType().Name;
    public IReadOnlyList<string> OutputNames => outputNames;

    /// <summary>
    /// EventUnitFollowing, for example, gives "EventUnitFollowing(unit, isFollowing)".
    /// </summary>
    public override string ToString() => $"{HookName}({string.Join(", ", OutputNames)})";
}

/// <inheritdoc/>
public abstract class VisualScriptingEvent<TEvent, TArg1>(string arg1Name) : VisualScriptingEvent(arg1Name)
    where TEvent : VisualScriptingEvent<TEvent, TArg1>, new()
{
    private readonly Event<TArg1> triggered = new();

    /// <summary>
    /// The world is looked up at each access, so a listener is attached to the event of the world
    /// current at that moment.
    /// </summary>
    public static Event<TArg1> OnTriggered => World.Current.Get<TEvent>().triggered;

    public static void Trigger(TArg1 arg1) => OnTriggered.Raise(arg1);
}

/// <inheritdoc/>
public abstract class VisualScriptingEvent<TEvent, TArg1, TArg2>(string arg1Name, string arg2Name)
    : VisualScriptingEvent(arg1Name, arg2Name)
    where TEvent : VisualScriptingEvent<TEvent, TArg1, TArg2>, new()
{
    private readonly Event<TArg1, TArg2> triggered = new();

    public static Event<TArg1, TArg2> OnTriggered => World.Current.Get<TEvent>().triggered;

    public static void Trigger(TArg1 arg1, TArg2 arg2) => OnTriggered.Raise(arg1, arg2);
}

/// <inheritdoc/>
public abstract class VisualScriptingEvent<TEvent, TArg1, TArg2, TArg3>(string arg1Name, string arg2Name, string arg3Name)
    : VisualScriptingEvent(arg1Name, arg2Name, arg3Name)
    where TEvent : VisualScriptingEvent<TEvent, TArg1, TArg2, TArg3>, new()
{
    private readonly Event<TArg1, TArg2, TArg3> triggered = new();

    public static Event<TArg1, TArg2, TArg3> OnTriggered => World.Current.Get<TEvent>().triggered;

    public static void Trigger(TArg1 arg1, TArg2 arg2, TArg3 arg3) => OnTriggered.Raise(arg1, arg2, arg3);
}
