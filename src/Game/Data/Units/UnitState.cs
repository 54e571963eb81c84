using System.Runtime.Serialization;
using Newtonsoft.Json;
using Orvelle.Helpers.Reactive;
using Orvelle.Persistence;

namespace Game.Data.Units;

/// <summary>What is saved of one unit. Its params change every step, so they do not mark the slot: they ride on its next save.</summary>
public sealed class UnitState : ReactiveBase<UnitState>
{
    private SavedDictionary<ParamDescriptor, ReactiveValue<double>>? savedParams;

    /// <summary>Whoever holds the live params, asked to write them into <see cref="savedParams"/> only when they are read.</summary>
    private ISavedParamsSource? paramsSource;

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

    /// <summary>
    /// The saved params as the writer reads them, brought up to date first. Read as a property rather than through a serialisation
    /// callback, which the writer would invoke by reflection for every unit in every save. Written first, where the field it
    /// replaces stood.
    /// </summary>
    [JsonProperty("params", Order = -2)]
    private SavedDictionary<ParamDescriptor, ReactiveValue<double>>? SavedParams
    {
        get
        {
            paramsSource?.WriteSavedParams();
            return savedParams;
        }
        set => savedParams = value;
    }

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

    /// <summary>
    /// Makes <paramref name="source"/> the one that writes the saved params before they are saved or read; what an earlier source
    /// held is written first.
    /// </summary>
    public void SetParamsSource(ISavedParamsSource source)
    {
        paramsSource?.WriteSavedParams();
        paramsSource = source;
    }

    /// <summary>Writes what <paramref name="source"/> holds for the last time, so that the state no longer keeps it alive.</summary>
    public void ReleaseParamsSource(ISavedParamsSource source)
    {
        if (paramsSource != source)
            return;
        source.WriteSavedParams();
        paramsSource = null;
    }

    /// <summary>The param's saved value, which is created when there is none.</summary>
    public ReactiveValue<double> Get(ParamDescriptor param, double defaultValue)
    {
        paramsSource?.WriteSavedParams();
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

/// <summary>Holds a unit's live params, whose saved values it writes when asked rather than at every change.</summary>
public interface ISavedParamsSource
{
    void WriteSavedParams();
}
