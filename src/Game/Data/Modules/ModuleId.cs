namespace Game.Data.Modules;

/// <summary>Names a kind of module: a room, or a piece of furniture.</summary>
public sealed class ModuleId(string name) : ModuleIds.Entry(name)
{
    protected override string LocalizationPrefix => "";
}

/// <summary>The registry of every <see cref="ModuleId"/>, which also says which one stands for a location as a whole.</summary>
public sealed class ModuleIds(ModuleId root) : ScriptableEnum<ModuleIds, ModuleId>
{
    private readonly ModuleId root = root;

    public static ModuleId Root => Instance?.root ?? throw new InvalidOperationException("The module ids are not registered.");
}
