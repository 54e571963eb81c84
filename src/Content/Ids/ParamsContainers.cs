using Game.Data.Params;

namespace Content;

/// <summary>The two kinds of owner whose params can be saved.</summary>
public static class ParamsContainers
{
    private static readonly IdList<ParamsContainerId> ids = new(name => new ParamsContainerId(name));

    public static readonly ParamsContainerId Modules = ids.Next();
    public static readonly ParamsContainerId Units = ids.Next();

    public static IReadOnlyList<ParamsContainerId> All => ids.All;
}
