namespace Game.Data.Locations;

/// <summary>Names a location.</summary>
public sealed class LocationId(string name) : LocationIds.Entry(name)
{
    protected override string LocalizationPrefix => "";
}

/// <summary>The registry of every <see cref="LocationId"/>.</summary>
public sealed class LocationIds : ScriptableEnum<LocationIds, LocationId>;
