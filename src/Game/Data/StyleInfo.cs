using Engine.Rendering;

namespace Game.Data;

/// <summary>Colours and timings that many screens share.</summary>
public sealed class StyleInfo : Asset
{
    public Color PositiveTextColor { get; init; }
    public Color NegativeTextColor { get; init; }

    /// <summary>For light backgrounds.</summary>
    public Color DarkPositiveTextColor { get; init; }

    /// <inheritdoc cref="DarkPositiveTextColor"/>
    public Color DarkNegativeTextColor { get; init; }

    public float BlinkSpeed { get; init; } = 1;
    public required BlinkingMaterial HighlightVacant { get; init; }
    public required BlinkingMaterial HighlightOwned { get; init; }

    /// <summary>Seconds that a window or badge takes to appear.</summary>
    public float DurationShow { get; init; }

    public float DurationHide { get; init; }
}

/// <summary>A highlight, and the colours that it blinks through.</summary>
public sealed record BlinkingMaterial(Material Material, Gradient Colors);
