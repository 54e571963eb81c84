namespace Game.Data.Params;

/// <summary>Names a kind of owner of params.</summary>
public sealed class ParamsContainerId(string name) : ParamsContainerIds.Entry(name);

/// <summary>The registry of every <see cref="ParamsContainerId"/>.</summary>
public sealed class ParamsContainerIds : ScriptableEnum<ParamsContainerIds, ParamsContainerId>;
