using Orvelle;
using Orvelle.Persistence;

namespace Game.View.Locations;

/// <summary>Keeps a scope for every owned location, and the scene of the current one loaded under its scope.</summary>
public sealed class LocationLoader : Component
{
    private readonly Dictionary<LocationId, LocationScope> locationScopes = [];
    private readonly Queue<LocationController> requests = [];
    private readonly ReactiveValue<float> loadingProgress = new();
    private readonly ReactiveValue<bool> isLoading = new();
    [Inject] private Scope container = null!;
    private Scene? currentScene;
    private float? fakeProgress;
    private float pureProgress;

    public required Template<LocationScope> LocationScopeTemplate { get; init; }

    /// <summary>The least real time, in seconds, that a load is made to take.</summary>
    public float FakeLoadingDuration { get; init; } = 3;

    public IReadOnlyReactive<float> LoadingProgress => loadingProgress;
    public IReadOnlyReactive<bool> IsLoading => isLoading;
    public Event OnLoadingStart { get; } = new();

    /// <summary>Raised also when the load has failed.</summary>
    public Event OnLoadingFinish { get; } = new();

    private bool IsInjected => container is not null;

    private SceneObject ScopesPlace => field ??= SceneObject.AddChild(new SceneObject("LocationScopes"));

    [Inject]
    public void Init(LocationsController locations)
    {
        currentScene = Scenes.Loaded.FirstOrDefault(scene => LocationIds.TryGet(scene.Name, out _));
        if (LocationIds.TryGet(currentScene?.Name, out var loadedId)) locations.TrySetLocation(loadedId);

        Listen(locations.OnLocationOwned, SetLocationOwned);
        foreach (var location in locations.OwnedLocations.ToArray()) SetLocationOwned(location);
        Bind(locations.CurrentLocation, current =>
        {
            if (current is not null) LoadLocation(current);
        });
    }

    public void SetLocationOwned(LocationController location)
    {
        if (locationScopes.ContainsKey(location.Info.Id)) return;
        var scope = locationScopes[location.Info.Id] = LocationScopeTemplate.Instantiate(ScopesPlace, container);
        scope.Init(location);
    }

    /// <summary>Loads never overlap: a request waits for those before it.</summary>
    public void LoadLocation(LocationController location)
    {
        requests.Enqueue(location);
        if (requests.Count == 1) ServeRequestsAsync(DestroyToken).Forget();
    }

    protected override void OnStart()
    {
        LowMemoryManager.Init();
        PrepareFirstSceneAsync(DestroyToken).Forget();
    }

    /// <summary>
    /// Once the player's consent is settled, the publisher's SDK holds the game back for a while before the controllers may be made;
    /// the scene that the first load will most likely ask for is built meanwhile, so that the lodge is shown sooner after that.
    /// </summary>
    private async Routine PrepareFirstSceneAsync(CancellationToken token)
    {
        await Wait.Until(() => OrvelleLocator.UserPrivacyData.IsShown || IsInjected, token);

        // The frame in which consent settles starts the SDK's own steps, which go first.
        await Wait.Frame(token);
        if (IsInjected || SceneObject.FindInParents<DataScope>() is not { IsBuilt: true } data)
            return;
        var storage = data.Scope.Resolve<Storage>();
        if (storage is { IsInitialized: true } && storage.Get<LocationsSlot>() is { } slot
            && LocationsController.ExpectedCurrent(data.Scope.Resolve<LocationsInfo>(), slot) is { } location
            && Scenes.IsRegistered(location.Name))
        {
            Scenes.Prepare(location.Name);
        }
    }

    private async Routine ServeRequestsAsync(CancellationToken token)
    {
        for (; requests.TryPeek(out var location); requests.Dequeue())
        {
            pureProgress = loadingProgress.Value = 0;
            isLoading.Value = true;
            Log.Guard(OnLoadingStart.Raise);
            var fakeTimer = RunFakeTimerAsync(token);
            try
            {
                await SwitchSceneAsync(location, token);
                await fakeTimer;
                await ActivateAsync(location, token);
            }
            catch (Exception exception) when (!token.IsCancellationRequested)
            {
                Log.Exception(exception, this);
                await fakeTimer;
            }

            isLoading.Value = false;
            Log.Guard(OnLoadingFinish.Raise);
        }
    }

    private async Routine SwitchSceneAsync(LocationController location, CancellationToken token)
    {
        if (currentScene is { IsLoaded: true } old)
        {
            if (LocationIds.TryGet(old.Name, out var oldId) && locationScopes.TryGetValue(oldId, out var oldScope))
                oldScope.Scope.Resolve<LocationController>().IsActive = false;
            await Scenes.UnloadAsync(old, new Stage(this, new(0, Const.GoldenInvSq)), token);
        }

        SetLocationOwned(location);
        var id = location.Info.Id;
        currentScene = await Scenes.LoadAsync(id.Name, locationScopes[id].Scope, new Stage(this, new(pureProgress, 1)), token);
        Scenes.Active = currentScene;
    }

    private async Routine ActivateAsync(LocationController location, CancellationToken token)
    {
        await Wait.Frame(token);
        location.IsActive = true;
        loadingProgress.Value = 1;
        await Wait.Frame(token);
    }

    private async Routine RunFakeTimerAsync(CancellationToken token)
    {
        fakeProgress = FakeLoadingDuration > Const.Tiny ? 0 : null;
        while (fakeProgress < 1)
        {
            UpdateProgress();
            await Wait.Frame(token);
            fakeProgress = MathF.Min(1, fakeProgress.Value + FrameTime.UnscaledDelta / FakeLoadingDuration);
        }
    }

    private void UpdateProgress() => loadingProgress.Value = (fakeProgress + pureProgress) / 2 ?? pureProgress;

    /// <summary>Maps the progress of one scene operation onto its share of the whole load.</summary>
    private sealed class Stage(LocationLoader owner, FloatRange share) : IProgress<float>
    {
        public void Report(float value)
        {
            owner.pureProgress = share.LerpUnclamped(value);
            owner.UpdateProgress();
        }
    }
}
