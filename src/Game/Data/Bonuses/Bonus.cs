namespace Game.Data.Bonuses;

/// <summary>A lasting advantage. It is an id that carries its own figures, and its class decides what it does.</summary>
public abstract class Bonus(string name) : Bonuses.Entry(name)
{
    protected override string LocalizationPrefix => "bonus";

    /// <summary>Puts the bonus's figures in place of {0}; the separator stands between their icon and their number.</summary>
    public abstract string Format(string? format, string valueSeparator);

    public string Format(string? format, Color color) => Format(format, $"<color=#{color.ToRgbHex()}>");
}

/// <summary>The registry of every <see cref="Bonus"/>.</summary>
public sealed class Bonuses : ScriptableEnum<Bonuses, Bonus>;
