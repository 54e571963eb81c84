using Core.Trade;

namespace Game.Data.Params;

/// <summary>A price or an earning in one of the location's params, such as its coins.</summary>
public sealed class MoneyParam(ParamId? id = null, double amount = 0) : IMoney
{
    public const string Currency = "Param";

    private ParamInfo? info;

    public MoneyParam(ParamInfo info, double amount) : this(info.Id, amount) => this.info = info;

    string IMoney.Currency => Currency;

    public ParamId? Id { get; set; } = id;

    public double Amount { get; set; } = amount;

    public string Formatted => info?.FormatLabel(Amount) ?? (Id is null ? $"{Amount:N}" : $"<style={Id.Name}> {Amount:N}");

    /// <summary>Binds the param's record, so that the amount is written in the param's own format.</summary>
    [Inject]
    public void Init(ParamsInfo paramsInfo) => paramsInfo.TryGet(Id, out info);

    public IMoney Clone() => new MoneyParam(Id, Amount);
}
