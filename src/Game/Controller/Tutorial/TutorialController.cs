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
        if (Record(handle.Name))
            OnFinished.Raise((handle.Name, skips));
    }

    /// <summary>
    /// Records them all before it announces any, so that a scenario that waits for one of them finds the later ones finished too,
    /// rather than starting in between.
    /// </summary>
    public void Finish(IEnumerable<string> names)
    {
        var finished = names.Where(Record).ToList();
        foreach (var name in finished)
        {
            activeScenarios.RemoveWhere(handle => handle.Name == name);
            OnFinished.Raise((name, 0));
        }
    }

    /// <summary>False when it was finished already.</summary>
    private bool Record(string name)
    {
        if (IsFinished(name))
            return false;
        slot.FinishedScenarios.Add(name);
        slot.SetDirty();
        return true;
    }
}

/// <summary>The token of one run of a scenario.</summary>
public sealed class ScenarioHandle(string name)
{
    public string Name => name;
}
