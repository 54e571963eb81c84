namespace Orvelle.Helpers;

/// <summary>A component with one live instance, which is found, instantiated or created on first use, and outlives scenes.</summary>
public abstract class SingletonBehaviour<T> : Component where T : SingletonBehaviour<T>, new()
{
    /// <summary>Where <see cref="Assets"/> may hold a template for it: the full type name with '/' for '.'.</summary>
    public static string AssetPath => SingletonUtility.AssetPathOf(typeof(T));

    public static Event<T?> OnInstanceChanged => Stored.OnChanged;
    public static bool IsInstanced => Stored.Value.IsAlive();

    /// <summary>None only once the application is quitting, when nothing is created any more.</summary>
    public static T? Instance => IsInstanced ? Stored.Value : FindOrCreate();

    /// <summary>True for a singleton that goes away with its scene.</summary>
    protected virtual bool Destroyable => false;

    private static SingletonInstance<T> Stored => World.Current.Get<SingletonInstance<T>>();

    protected override void OnCreate()
    {
        if (!IsInstanced)
            Stored.Value = (T)this;

        if (Stored.Value != this)
        {
            Log.Warning($"{typeof(T).Name} instance duplication.");
            SceneObject.Destroy();
        }
        else if (!Destroyable)
        {
            SceneObject.KeepAcrossScenes();
        }
    }

    protected override void OnDestroy()
    {
        if (Stored.Value == this)
            Stored.Value = null;
    }

    private static T? FindOrCreate()
    {
        Stored.Value = Scenes.Find<T>(includeInactive: true);
        if (SingletonUtility.IsApplicationQuit)
            return Stored.Value;

        var instance = Stored.Value ?? FromTemplate() ?? FromScratch();
        Stored.Value = instance;
        instance.SceneObject.Name = typeof(T).Name;
        return instance;
    }

    private static T? FromTemplate()
    {
        var instance = Assets.Load<Template>(AssetPath)?.Instantiate().Find<T>();
        if (instance is not null)
            Log.Info($"{typeof(T).Name} instanced from resource.");
        return instance;
    }

    private static T FromScratch()
    {
        new SceneObject().With(new T().Keep(out var instance)).Spawn();
        Log.Info($"{typeof(T).Name} instanced from scratch.");
        return instance;
    }
}
