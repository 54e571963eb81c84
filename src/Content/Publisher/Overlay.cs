using Engine.UI;

namespace Content.Publisher;

/// <summary>The publisher's windows are not on the game's window stack: each is a layer of its own above it, in this order.</summary>
internal enum Overlay
{
    Review = 30_000,
    Consent = 30_100,
    Message = 30_200,
    Video = 30_300,
    Qa = 30_400,
}

internal static class Overlays
{
    public static UiObject Layer(this Overlay overlay, params IEnumerable<SceneElement?> content) =>
        new UiObject(overlay.ToString()).With(new UiLayer { SortingOrder = (int)overlay }).With(content);
}
