namespace Game.UI.Units;

/// <summary>One of the things that a <see cref="UnitOverlay"/> can show.</summary>
public sealed class UnitOverlayElement : Component
{
    /// <summary>The wish to be shown; the overlay decides.</summary>
    public ReactiveValue<bool> IsVisible { get; } = new();
}
