namespace Game.UI.Tutorial;

/// <summary>A window that marks a rectangle of the screen and counts the taps on it.</summary>
public sealed class AreaModal : Component, IDisposable
{
    [Inject] private IModal modal = null!;

    public required UiObject Area { get; init; }

    public int TapCount { get; private set; }

    public Event OnTap { get; } = new();

    /// <summary>All in shares of the screen: the rectangle's point <paramref name="normalizedAnchor"/> lies at the position.</summary>
    public AreaModal SetArea(Vector2? normalizedSize = null, Vector2? normalizedPosition = null, Vector2? normalizedAnchor = null)
    {
        var (size, middle) = (normalizedSize ?? Vector2.One, new Vector2(0.5f));
        Area.AnchorMin = (normalizedPosition ?? middle) - size * (normalizedAnchor ?? middle);
        Area.AnchorMax = Area.AnchorMin + size;
        Area.SetOffsets(Vector2.Zero, Vector2.Zero);
        return this;
    }

    public void Tap()
    {
        TapCount++;
        OnTap.Raise();
    }

    public void Dispose() => modal.Hide();
}
