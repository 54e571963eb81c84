namespace Game.Controller.Params;

public static class ParamsContainerExtensions
{
    extension(IParamsContainer container)
    {
        public void AddParams(IEnumerable<IParam> parameters)
        {
            foreach (var param in parameters)
                container.AddParam(param);
        }

        /// <summary>A param that existed already counts as failure.</summary>
        public bool TryAddParam(ParamId? paramId, double initialValue, [NotNullWhen(true)] out IParam? param)
        {
            param = null;
            return container.TryAddParam(paramId, initialValue) && container.TryGetParam(paramId, out param);
        }

        public bool TryAddOrGetParam(ParamId? paramId, double initialValue, [NotNullWhen(true)] out IParam? param)
        {
            container.TryAddParam(paramId, initialValue);
            return container.TryGetParam(paramId, out param);
        }

        public bool TryGetParam<T>(ParamId? paramId, [NotNullWhen(true)] out T? param) where T : class, IParam
        {
            param = container.TryGetParam(paramId, out var found) ? found as T : null;
            return param is not null;
        }

        /// <summary>The param's companion: its hourly rate or its upper limit.</summary>
        public bool TryGetParam(ParamId? paramId, LinkedParamPurpose purpose, [NotNullWhen(true)] out IParam? linked) =>
            container.TryGetParam(container.Info.GetLinked(paramId, purpose), out linked);

        /// <summary>The param's companion: its hourly rate or its upper limit.</summary>
        public bool TryGetParam(ParamInfo info, LinkedParamPurpose purpose, [NotNullWhen(true)] out IParam? linked) =>
            container.TryGetParam(info.TryGet(purpose, out var linkedId) ? linkedId : null, out linked);

        /// <summary>The hourly rate of soft money.</summary>
        public bool TryGetIncome([NotNullWhen(true)] out ParamAccumulator? generator) =>
            container.TryGetParam<ParamAccumulator>(
                container.Info.GetLinked(ParamIds.MoneySoft, LinkedParamPurpose.Generator), out generator);

        public void AddEffects(string sourceId, IEnumerable<ParamEffect> effects)
        {
            foreach (var effect in effects)
                container.AddEffect(sourceId, effect);
        }

        public void RemoveEffects(string sourceId, IEnumerable<ParamEffect> effects)
        {
            foreach (var effect in effects)
                container.RemoveEffect(sourceId, effect);
        }
    }

    /// <summary>An amount of soft money that is written in its param's format.</summary>
    public static MoneyParam SoftMoney(this ParamsInfo infos, double amount) =>
        infos.TryGet(ParamIds.MoneySoft, out var info) ? new MoneyParam(info, amount) : new MoneyParam(ParamIds.MoneySoft, amount);

    /// <summary>None when the param has no record, or its record no such link.</summary>
    public static ParamId? GetLinked(this ParamsInfo infos, ParamId? paramId, LinkedParamPurpose purpose) =>
        infos.TryGet(paramId, out var info) && info.TryGet(purpose, out var linked) ? linked : null;
}
