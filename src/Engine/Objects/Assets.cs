namespace Engine;

/// <summary>Design data that belongs to no scene.</summary>
public abstract class Asset
{
    private bool isLoaded;

    public string Name { get; init; } = "";

    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;

    /// <summary>Runs once, after the asset's properties are set and before anyone uses it.</summary>
    protected virtual void OnLoaded() { }

    internal void FinishLoading()
    {
        if (isLoaded)
            return;
        isLoaded = true;
        OnLoaded();
    }
}

/// <summary>The current world's assets and templates by path. Each is made on first use, once.</summary>
public static class Assets
{
    private static OrderedDictionary<string, Entry> Entries => World.Current.Get<OrderedDictionary<string, Entry>>();

    public static void Register(string path, Func<object> create) => Entries[path] = new Entry(create);

    /// <summary>None when there is nothing of that type at the path.</summary>
    public static T? Load<T>(string path) where T : class => Entries.GetValueOrDefault(path)?.Load() as T;

    public static List<T> LoadAll<T>(string folder) where T : class =>
        [.. Entries.Where(entry => entry.Key.StartsWith(folder + "/", StringComparison.Ordinal)).ToList()
            .Select(entry => entry.Value.Load()).OfType<T>()];

    /// <summary>Runs the load hook of an asset that is reached by reference instead of by path.</summary>
    public static T Loaded<T>(this T asset) where T : Asset
    {
        asset.FinishLoading();
        return asset;
    }

    private sealed class Entry(Func<object> create)
    {
        private object? value;

        public object Load()
        {
            value ??= create();
            (value as Asset)?.FinishLoading();
            return value;
        }
    }
}
