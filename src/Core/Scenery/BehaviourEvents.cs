/*
 * Passes each life-cycle callback of the component on as an event, so that others can react
 * without a component class of their own. Enabling and disabling both go through Report, which
 * raises the plain event before the two that carry a bool.
 */
namespace Common.Utils;

/// <summary>Tells of its own life cycle, for a template to wire things to.</summary>
public sealed class BehaviourEvents : Component
{
    public Event Awake { get; } = new();
    public Event Enable { get; } = new();
    public Event<bool> OnEnabled { get; } = new();
    public Event Start { get; } = new();
    public Event Update { get; } = new();
    public Event Disable { get; } = new();
    public Event<bool> OnDisabled { get; } = new();
    public Event Destroyed { get; } = new();

    protected override void OnCreate() => Awake.Raise();

    protected override void OnEnable() => Report(Enable, isEnabled: true);

    protected override void OnStart() => Start.Raise();

    protected override void OnUpdate() => Update.Raise();

    protected override void OnDisable() => Report(Disable, isEnabled: false);

    protected override void OnDestroy() => Destroyed.Raise();

    private void Report(Event change, bool isEnabled)
    {
        change.Raise();
        // Both events are raised on either change, with opposite values: disabling gives OnEnabled
        // false and OnDisabled true. A listener must therefore look at the value and not just at
        // the call.
        OnEnabled.Raise(isEnabled);
        OnDisabled.Raise(!isEnabled);
    }
}
