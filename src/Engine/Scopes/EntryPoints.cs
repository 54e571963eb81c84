namespace Engine;

/// <summary>An entry point that is started once, before its first tick.</summary>
public interface IStartable
{
    void Start();
}

/// <summary>An entry point that is called every frame.</summary>
public interface ITickable
{
    void Tick();
}

/// <summary>An entry point that is called every fixed step.</summary>
public interface IFixedTickable
{
    void FixedTick();
}

/// <summary>Drives the entry points of all scopes that have not been disposed.</summary>
internal sealed class EntryPointLoop
{
    private readonly Queue<(object? EntryPoint, Scope Scope)> starting = new();
    private readonly List<(Action Call, Scope Scope)> ticks = [];
    private readonly List<(Action Call, Scope Scope)> fixedTicks = [];

    public void Add(object? entryPoint, Scope scope) => starting.Enqueue((entryPoint, scope));

    public void StartPending()
    {
        while (starting.TryDequeue(out var next))
        {
            if (next.Scope.IsDisposed)
                continue;
            if (next.EntryPoint is IStartable startable)
                Log.Guard(startable.Start);
            if (next.EntryPoint is ITickable tickable)
                ticks.Add((tickable.Tick, next.Scope));
            if (next.EntryPoint is IFixedTickable fixedTickable)
                fixedTicks.Add((fixedTickable.FixedTick, next.Scope));
        }
    }

    public void Tick() => Call(ticks);

    public void FixedTick() => Call(fixedTicks);

    private static void Call(List<(Action Call, Scope Scope)> entries)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].Scope.IsDisposed)
                entries.RemoveAt(i--);
            else
                Log.Guard(entries[i].Call);
        }
    }
}
