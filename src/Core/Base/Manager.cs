using System.Diagnostics.CodeAnalysis;

namespace Core;

/// <summary>A collection of controllers that announces each one it gains or loses.</summary>
public interface IManager<TController>
{
    IEnumerable<TController> Managed { get; }

    Event<TController> OnAdded { get; }

    Event<TController> OnRemoved { get; }
}

/// <summary>Creates and owns one controller per key.</summary>
public abstract class Manager<TController, TKey> : IManager<TController> where TKey : notnull
{
    private readonly Dictionary<TKey, TController> managed = [];

    public IEnumerable<TController> Managed => managed.Values;
    public Event<TController> OnAdded { get; } = new();

    /// <summary>Raised before the controller is disposed.</summary>
    public Event<TController> OnRemoved { get; } = new();

    public bool TryGet(TKey? key, [MaybeNullWhen(false)] out TController controller)
    {
        controller = default;
        return key is not null && managed.TryGetValue(key, out controller);
    }

    protected abstract bool TryCreateController(TKey key, [MaybeNullWhen(false)] out TController controller);

    /// <summary>A key that is held already keeps its controller.</summary>
    protected virtual void Spawn(TKey key)
    {
        if (managed.ContainsKey(key) || !TryCreateController(key, out var controller)) return;
        managed.Add(key, controller);
        OnAdded.Raise(controller);
    }

    protected virtual void Despawn(TKey key)
    {
        if (!managed.Remove(key, out var controller)) return;
        OnRemoved.Raise(controller);
        (controller as IDisposable)?.Dispose();
    }
}

/// <summary>Keeps a controller for each element that another manager gains from now on.</summary>
public abstract class Manager<TController, TKey, TKeysManager> : Manager<TController, TKey>, IDisposable
    where TKey : notnull
    where TKeysManager : IManager<TKey>
{
    protected Manager(TKeysManager keysManager)
    {
        KeysManager = keysManager;
        keysManager.OnAdded.AddListener(Spawn);
        keysManager.OnRemoved.AddListener(Despawn);
    }

    protected TKeysManager KeysManager { get; }

    public virtual void Dispose()
    {
        KeysManager.OnAdded.RemoveListener(Spawn);
        KeysManager.OnRemoved.RemoveListener(Despawn);
    }
}
