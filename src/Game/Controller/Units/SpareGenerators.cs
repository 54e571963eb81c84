namespace Game.Controller.Units;

/// <summary>
/// Units' hourly rates whose sources all withdrew, kept by param for the next unit of the location that needs one: guests start one
/// use after another all day, and come and go.
/// </summary>
internal sealed class SpareGenerators
{
    /// <summary>More than a full lodge's units hold of one param at once.</summary>
    private const int MostOfAParam = 256;

    private readonly Dictionary<ParamId, Stack<ParamAccumulator>> kept = [];

    /// <summary>One kept for the param, made as new, or else a new one.</summary>
    public ParamAccumulator Take(ParamId paramId, ParamInfo? info)
    {
        if (kept.TryGetValue(paramId, out var spares) && spares.TryPeek(out var spare) && spare.Info == info)
        {
            spares.Pop();
            spare.Empty();
            return spare;
        }

        return new ParamAccumulator(info);
    }

    /// <summary>Takes one that its unit no longer uses.</summary>
    public void Put(ParamId paramId, ParamAccumulator generator)
    {
        if (!kept.TryGetValue(paramId, out var spares))
            kept[paramId] = spares = new Stack<ParamAccumulator>();
        if (spares.Count < MostOfAParam)
            spares.Push(generator);
    }
}
