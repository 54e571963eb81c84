/*
 * Keeps a list of param effects, finds one by its param and writes effects as rich text. The list
 * is copied at construction, but its effects are shared objects whose values can still change.
 * FormatEffects leaves out an effect whose param has no record.
 */
using System.Collections;

namespace Game.Data.Params;

/// <summary>A fixed list of effects.</summary>
public sealed class ParamEffects(IEnumerable<ParamEffect> effects) : IEnumerable<ParamEffect>
{
    public static ParamEffects None { get; } = new([]);

    public IReadOnlyList<ParamEffect> Effects { get; } = [.. effects];

    public bool TryGet(ParamId? id, [NotNullWhen(true)] out ParamEffect? effect) => Effects.TryFind(id, out effect);

    public IEnumerator<ParamEffect> GetEnumerator() => Effects.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

public static class ParamEffectsExtensions
{
    /// <summary>One line of rich text, with the last effect first: each value with its sign and no decimals.</summary>
    public static string FormatEffects(this IEnumerable<ParamEffect> effects, ParamsInfo paramsInfo, Color positive, Color negative) =>
        string.Concat(effects.Reverse().Select(effect => paramsInfo.TryGet(effect.ParamId, out var info)
            ? info.FormatLabel($"<color=#{(effect.Value >= 0 ? positive : negative).ToRgbaHex()}>{effect.Value:+#;-#;0}</color>  ")
            : ""));

    internal static bool TryFind(this IReadOnlyList<ParamEffect> effects, ParamId? id, [NotNullWhen(true)] out ParamEffect? effect)
    {
        // The out value takes each candidate in turn, so the first of several effects on one param
        // wins, and a miss has to reset it to null at the end.
        for (var i = 0; i < effects.Count; i++)
        {
            if ((effect = effects[i]).ParamId == id)
                return true;
        }

        effect = null;
        return false;
    }
}
