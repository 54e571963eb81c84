namespace Orvelle.Helpers;

/// <summary>An asset with one instance, which is loaded from <see cref="AssetPath"/> on first use.</summary>
public abstract class SingletonAsset<T> : Asset where T : SingletonAsset<T>
{
    /// <summary>The full type name with '/' for '.'.</summary>
    public static string AssetPath => SingletonUtility.AssetPathOf(typeof(T));

    /// <summary>Raised by writing <see cref="Instance"/>, but not by loading.</summary>
    public static Event<T?> OnInstanceChanged => Stored.OnChanged;

    public static bool IsInstanced => Stored.Value is not null;

    /// <summary>None, with an error in the log, when no such asset is registered.</summary>
    public static T? Instance
    {
        get
        {
            if (IsInstanced || SingletonUtility.IsApplicationQuit)
                return Stored.Value;

            Stored.SetSilently(Assets.Load<T>(AssetPath));
            if (!IsInstanced)
                Log.Error($"{typeof(T).Name} cannot be instanced.");
            return Stored.Value;
        }
        set => Stored.Value = value;
    }

    private static SingletonInstance<T> Stored => World.Current.Get<SingletonInstance<T>>();
}
