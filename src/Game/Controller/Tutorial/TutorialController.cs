namespace Game.Controller.Tutorial;

/// <summary>Remembers which tutorial scenarios are finished, and announces their starts and ends.</summary>
public sealed class TutorialController(TutorialSlot slot)
{
    private readonly HashSet<ScenarioHandle> activeScenarios = [];

    public Event<string> OnStarted { get; } = new();

    /// <summary>A scenario has been finished for the first time.</summary>
    public Event<(string Name, int Skips)> OnFinished { get; } = new();

    public bool IsFinished(string name) => slot.FinishedScenarios.Contains(name);

    public bool IsStartable(string name) => !IsFinished(name);

    public bool TryStart(string name, [NotNullWhen(true)] out ScenarioHandle? handle)
    {
        handle = IsStartable(name) ? new ScenarioHandle(name) : null;
        return handle is not null && activeScenarios.Add(handle);
    }

    public void Start(string name) => OnStarted.Raise(name);

    public void Finish(ScenarioHandle handle, int skips)
    {
        activeScenarios.Remove(handle);
        MarkFinished(handle.Name, skips);
    }

    public void Finish(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            activeScenarios.RemoveWhere(handle => handle.Name == name);
            MarkFinished(name, skips: 0);
        }
    }

    private void MarkFinished(string name, int skips)
    {
        if (IsFinished(name))
            return;
        slot.FinishedScenarios.Add(name);
        slot.SetDirty();
        OnFinished.Raise((name, skips));
    }
}

/// <summary>The token of one run of a scenario.</summary>
public sealed class ScenarioHandle(string name)
{
    public string Name => name;
}
