/*
 * Adds a line to the caller's list at each life cycle step, so that a test can compare the order
 * across several probes, and lets a test run an action inside the start or destroy step.
 */
namespace Engine.Tests.Kernel;

/// <summary>Writes down the steps of its life.</summary>
internal class Probe(string name, List<string> steps) : Component
{
    public Action? Starting { get; set; }
    public Action? Destroying { get; set; }
    public bool SawUnload { get; private set; }

    public void Note() => steps.Add($"{name} notified");

    protected override void OnCreate() => steps.Add($"{name} create");

    protected override void OnEnable() => steps.Add($"{name} enable");

    protected override void OnStart()
    {
        // Noted before the action, so one that throws still leaves its line.
        steps.Add($"{name} start");
        Starting?.Invoke();
    }

    protected override void OnUpdate() => steps.Add($"{name} update");

    protected override void OnDisable() => steps.Add($"{name} disable");

    protected override void OnDestroy()
    {
        steps.Add($"{name} destroy");
        SawUnload = IsUnloading;
        Destroying?.Invoke();
    }
}
