using Orvelle.Helpers;
using Orvelle.Helpers.Reactive;

namespace Orvelle.Persistence;

/// <summary>The way into saved progress: configured once at start-up, it loads every slot and then hands them out.</summary>
public sealed class Storage : Asset, IInitIndicator
{
    /// <summary>The setting that holds the key of the protected files.</summary>
    public const string KeySetting = "securityKey";

    private readonly ReactiveValue<bool> isInitialized = new();
    private readonly ReactiveValue<bool> isFailing = new();
    private readonly List<State> states = [];
    private readonly List<Distributor> distributors = [];
    private readonly Dictionary<int, VersionMigrator> migrators = [];

    // Whether the medium has said since the last change of the failures that it is full, which the log then names.
    private bool isFull;

    /// <summary>When files are written in the protected form. Only <see cref="Release"/> has an effect.</summary>
    [Flags]
    public enum SecurityBehaviour
    {
        Never = 0,
        Release = 1,
        Debug = 2,
        Editor = 4,
        Always = Release | Debug | Editor,
    }

    public int Version { get; init; }

    /// <summary>By default the shipped setting. Changing it makes every earlier save unreadable.</summary>
    public string SecurityKey { get; init; } = Settings.Current[KeySetting];

    public SecurityBehaviour Security { get; init; } = SecurityBehaviour.Release;

    public Event<Distributor.Error> OnError { get; } = new();
    public Event<IReadOnlyList<State>> OnStatesChanged { get; } = new();
    public Event<bool> OnInitialized => isInitialized.OnChanged;

    /// <summary>True while progress is not being saved: a distributor cannot write some changed slot.</summary>
    public IReadOnlyReactive<bool> IsFailing => isFailing;

    public bool IsInitialized => isInitialized.Value;
    public bool UseSecureSerialization => Security.HasFlag(SecurityBehaviour.Release);
    public ISlotsFactory SlotsFactory => field ??= new SlotsFactory(Version);
    public ISlotSerializer SlotSerializer => field ??= new JsonSlotSerializer(SecurityKey) { PreferSecure = UseSecureSerialization };

    /// <summary>The primary distributor's state; none until it has loaded.</summary>
    public State? State { get; private set; }

    public IReadOnlyList<State> States => states;
    public IReadOnlyList<Distributor> Distributors => distributors;
    public IReadOnlyDictionary<int, VersionMigrator> Migrators => migrators;

    public T? Get<T>(string? name = null) where T : Slot => states.FirstOrDefault()?.Get<T>(name);

    public Initializer InitBegin() => IsInitialized ? throw new InvalidOperationException("Storage is initialized already") : new(this);

    public void AddState(State? state)
    {
        if (state is null)
            return;

        states.Add(state);
        if (State is not null || !state.Source.IsPrimary)
        {
            Log.Error($"{nameof(Storage)}: Multiple states resolution is not implemented", this);
        }
        else
        {
            State = state;
            state.Source.SetState(state, writable: true);
            isInitialized.Value = true;
        }

        OnStatesChanged.Raise(states);
    }

    private void StartDistributors()
    {
        OnError.AddListener(error => isFull |= error == Distributor.Error.OutOfMemory);
        foreach (var (index, distributor) in distributors.Index())
        {
            distributor.DirtyBitIndex = index;
            distributor.SetState(new State(SlotsFactory, SlotSerializer, distributor), writable: false);
            distributor.OnStateLoaded.AddListener(AddState);
            distributor.OnErrorOccurred.AddListener(OnError.Raise);
            distributor.IsFailing.OnChanged.AddListener(_ => FollowFailures());
            distributor.Start();
        }

        var roles = distributors.Select(distributor => distributor.IsPrimary ? " Primary" : " Secondary");
        Log.Info($"Progress distributing is started for:{string.Concat(roles)}");
    }

    private void FollowFailures()
    {
        var wasFailing = isFailing.Value;
        isFailing.Value = distributors.Exists(distributor => distributor.IsFailing.Value);
        if (isFailing.Value && !wasFailing)
            Log.Warning($"{nameof(Storage)}: progress is not being saved{(isFull ? ", the disk is full" : "")}", this);
        else if (wasFailing && !isFailing.Value)
            Log.Info($"{nameof(Storage)}: progress is being saved again", this);
        isFull = false;
    }

    /// <summary>An open configuration. Close it once, with <see cref="InitEnd"/> or by disposing it.</summary>
    public readonly struct Initializer(Storage owner) : IDisposable
    {
        public Initializer AddSlot<T>(Func<T> creator) where T : Slot
        {
            Log.Info($"{nameof(Storage)}: Registering unique slot: {typeof(T)}", owner);
            owner.SlotsFactory.Register(creator);
            return this;
        }

        public Initializer AddSlot<T>(Func<string, T> creator) where T : Slot
        {
            Log.Info($"{nameof(Storage)}: Registering named slot: {typeof(T)}", owner);
            owner.SlotsFactory.Register(creator);
            return this;
        }

        public Initializer AddMigrator(VersionMigrator migrator)
        {
            owner.migrators.Add(migrator.FromVersion, migrator);
            return this;
        }

        public Initializer AddDistributor(Distributor distributor)
        {
            owner.distributors.Add(distributor);
            return this;
        }

        /// <summary>Starts the distributors. A local one has loaded, and the storage is initialised, when this returns.</summary>
        /// <exception cref="SlotKeyException">The key opens none of the saved files, which stay as they were.</exception>
        public void InitEnd() => owner.StartDistributors();

        public void Dispose() => InitEnd();
    }
}
