namespace Game.Controller.Params;

/// <summary>Something that holds params: a location (through its root module) or a unit.</summary>
public interface IParamsContainer
{
    ParamsInfo Info { get; }

    void AddParam(IParam param);

    /// <summary>False when the container has the param already.</summary>
    bool TryAddParam(ParamId? paramId, double initialValue);

    bool TryGetParam(ParamId? paramId, [NotNullWhen(true)] out IParam? param);

    void AddEffect(string sourceId, ParamEffect effect);

    void RemoveEffect(string sourceId, ParamEffect effect);
}

/// <summary>A module's scene component that declares which params the module must hold.</summary>
public interface IParamIdsContainer : IEnumerable<ParamId>;
