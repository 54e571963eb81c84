namespace Game.Controller.Params;

/// <summary>A param that holds a stored value.</summary>
public sealed class Param(ParamInfo? info, double value) : ReactiveValue<double>(value), IParam
{
    public ParamInfo? Info => info;

    public override string ToString() => $"{this.Label()}={this.GetValueFormatted()}";
}
