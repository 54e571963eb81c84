using System.Collections;

namespace Game.View.Modules;

/// <summary>A component that declares params which the module on its object must have.</summary>
public abstract class ParamIdsComponent : Component, IParamIdsContainer
{
    public abstract IEnumerator<ParamId> GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>Declares a fixed list of params.</summary>
public sealed class ParamsContainer : ParamIdsComponent
{
    public required IReadOnlyList<ParamId> ParamIds { get; init; }

    public override IEnumerator<ParamId> GetEnumerator() => ParamIds.GetEnumerator();
}
