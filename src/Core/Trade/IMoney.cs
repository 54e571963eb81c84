namespace Core.Trade;

/// <summary>A price or an earning: an amount in a named currency.</summary>
public interface IMoney
{
    string Currency { get; }

    double Amount { get; set; }

    /// <summary>The amount as rich text, in the style of its currency.</summary>
    string Formatted { get; }

    IMoney Clone();
}
