namespace Engine;

/// <summary>A set of root objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(string name, Scope? parentScope) => (Name, ParentScope) = (name, parentScope);

    public string Name { get; }

    /// <summary>False from the moment unloading begins.</summary>
    public bool IsLoaded { get; private set; } = true;

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>The parent of the scene's outermost scopes.</summary>
    public Scope? ParentScope { get; }

    /// <summary>Raised after the last destroy step of its objects.</summary>
    public Event OnUnloaded { get; } = new();

    internal void AddRoot(SceneObject root) => roots.Add(root);

    internal void RemoveRoot(SceneObject root) => roots.Remove(root);

    internal void DestroyObjects()
    {
        IsLoaded = false;
        while (roots.Count > 0)
        {
            roots.ForEach(root => root.Doom());
            World.Current.Objects.DestroyNow([.. roots]);
        }
    }
}

/// <summary>The current world's scenes. They load additively; an object made without a parent joins the active one.</summary>
public static class Scenes
{
    public static IReadOnlyList<Scene> Loaded => State.Loaded;

    /// <summary>Unless set, the oldest loaded scene.</summary>
    public static Scene Active
    {
        get => State.Active ?? State.Loaded.FirstOrDefault() ?? Persistent;
        set => State.Active = value;
    }

    /// <summary>The roots of every scene, and the objects kept across scenes.</summary>
    public static IEnumerable<SceneObject> Roots => State.Loaded.Append(Persistent).SelectMany(scene => scene.Roots);

    internal static Scene Persistent => State.Persistent;

    internal static Scene ForNewObjects => State.InTransition ?? Active;

    private static SceneState State => World.Current.Get<SceneState>();

    public static void Register(string name, Template template)
    {
        State.Templates[name] = template;
        if (State.Prepared?.Name == name)
            State.Prepared = null;
    }

    public static bool IsRegistered(string name) => State.Templates.ContainsKey(name);

    /// <summary>
    /// Builds the scene's dormant tree ahead, while there is time to spare. The next <see cref="Load"/> wakes it if it is of this scene,
    /// and drops it if not.
    /// </summary>
    public static void Prepare(string name) => State.Prepared = (name, TemplateOf(name).Build());

    /// <summary>Builds the scene and runs its creation steps; its starts follow in the frame loop.</summary>
    public static Scene Load(string name, Scope? parentScope = null)
    {
        var template = TemplateOf(name);
        var root = State.Prepared is (var preparedName, var prepared) && preparedName == name ? prepared : template.Build();
        State.Prepared = null;
        var scene = new Scene(name, parentScope);
        State.Loaded.Add(scene);
        InTransition(scene, () => root.Enter(scene));
        return scene;
    }

    /// <summary>Loads in the next frame, so that a loading screen is drawn first.</summary>
    public static async Routine<Scene> LoadAsync(
        string name, Scope? parentScope = null, IProgress<float>? progress = null, CancellationToken token = default)
    {
        await Wait.Frame(token);
        var scene = Load(name, parentScope);
        progress?.Report(1);
        return scene;
    }

    public static async Routine UnloadAsync(Scene scene, IProgress<float>? progress = null, CancellationToken token = default)
    {
        await Wait.Frame(token);
        Unload(scene);
        progress?.Report(1);
    }

    public static T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public static IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : class =>
        Roots.Where(root => includeInactive || root.IsActive).SelectMany(root => root.FindAllInChildren<T>(includeInactive));

    /// <summary>The first active object with the tag.</summary>
    public static SceneObject? FindByTag(string tag) => ActiveObjects().FirstOrDefault(candidate => candidate.Tag == tag);

    /// <summary>The first active object with the name.</summary>
    public static SceneObject? FindByName(string name) => ActiveObjects().FirstOrDefault(candidate => candidate.Name == name);

    internal static void UnloadAll()
    {
        while (State.Loaded is [.., var newest])
            Unload(newest);
        Unload(Persistent);
    }

    private static void Unload(Scene scene)
    {
        State.Loaded.Remove(scene);
        if (State.Active == scene)
            State.Active = null;
        InTransition(scene, scene.DestroyObjects);
        Log.Guard(scene.OnUnloaded.Raise);
    }

    private static Template TemplateOf(string name) =>
        State.Templates.GetValueOrDefault(name) ?? throw new InvalidOperationException($"There is no scene named '{name}'.");

    /// <summary>What a scene's creation and destroy steps spawn belongs to that scene.</summary>
    private static void InTransition(Scene scene, Action steps)
    {
        var outer = State.InTransition;
        State.InTransition = scene;
        steps();
        State.InTransition = outer;
    }

    private static IEnumerable<SceneObject> ActiveObjects() =>
        Roots.SelectMany(root => root.SelfAndDescendants()).Where(candidate => candidate.IsActiveInHierarchy);

    private sealed class SceneState
    {
        public Dictionary<string, Template> Templates { get; } = [];
        public List<Scene> Loaded { get; } = [];
        public Scene Persistent { get; } = new("Persistent", null);
        public Scene? Active { get; set; }
        public Scene? InTransition { get; set; }
        public (string Name, SceneObject Root)? Prepared { get; set; }
    }
}
