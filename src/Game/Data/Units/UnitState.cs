using System.Runtime.Serialization;
using Newtonsoft.Json;
using Orvelle.Helpers.Reactive;
using Orvelle.Persistence;

namespace Game.Data.Units;

/// <summary>What is saved of one unit. Its params change every step, so they do not mark the slot: they ride on its next save.</summary>
public sealed class UnitState : ReactiveBase<UnitState>
{
    [JsonProperty("params")]
    private SavedDictionary<ParamDescriptor, ReactiveValue<double>>? savedParams;

    /// <summary>For a state that is read from a save, which also announces a change of module as a change of itself.</summary>
    public UnitState() : this(DateTime.MinValue) => ModuleChanged.AddListener((_, _) => OnChanged.Raise(this));

    public UnitState(DateTime enterTime) => EnterTime = new(enterTime);

    /// <summary>On the location's clock.</summary>
    [JsonProperty]
    public ReactiveValue<DateTime> EnterTime { get; }

    /// <summary>Where the unit has been sent, such as the infirmary.</summary>
    [JsonProperty("module", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public ModuleDescriptor ModuleDescriptor { get; private set; }

    [JsonProperty("moduleExpiration", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public DateTime ModuleExpiration { get; private set; }

    public Event<ModuleDescriptor, DateTime> ModuleChanged { get; } = new();

    public bool HasModule => ModuleDescriptor != default;

    public bool HasModuleExpiration => ModuleExpiration != default;

    /// <summary>Does nothing when the unit has that module already, whatever the expiration.</summary>
    public void SetModule(ModuleDescriptor module, DateTime expiration = default)
    {
        if (module == ModuleDescriptor)
            return;
        (ModuleDescriptor, ModuleExpiration) = (module, expiration);
        ModuleChanged.Raise(module, expiration);
    }

    public void UnsetModule() => SetModule(default);

    /// <summary>The param's saved value, which is created when there is none.</summary>
    public ReactiveValue<double> Get(ParamDescriptor param, double defaultValue)
    {
        savedParams ??= [];
        if (!savedParams.TryGetValue(param, out var saved))
            savedParams[param] = saved = new(defaultValue);
        return saved;
    }

    public void Remove(ParamDescriptor param)
    {
        if (savedParams is not null && savedParams.Remove(param) && savedParams.Count == 0)
            savedParams = null;
    }

    [OnDeserialized]
    private void DropUnknownNames(StreamingContext context)
    {
        savedParams?.DropUnknownKeys();
        if (!ModuleDescriptor.HasId)
            (ModuleDescriptor, ModuleExpiration) = (default, default);
    }
}
