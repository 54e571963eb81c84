using Orvelle.Persistence;

namespace Core;

/// <summary>The base of a logic class that serves one design asset. Its log lines name the class.</summary>
public abstract class Controller<TInfo>(TInfo info) where TInfo : Asset
{
    public TInfo Info { get; } = info;

    protected void Log(string message) => Engine.Log.Info($"{GetType().Name}: {message}", Info);

    protected void Warn(string message) => Engine.Log.Warning($"{GetType().Name}: {message}", Info);

    protected void Error(string message) => Engine.Log.Error($"{GetType().Name}: {message}", Info);
}

/// <summary>A controller that also keeps one saved section.</summary>
public abstract class Controller<TInfo, TSlot>(TInfo info, TSlot slot) : Controller<TInfo>(info) where TInfo : Asset where TSlot : Slot
{
    public TSlot Slot { get; } = slot;
}
