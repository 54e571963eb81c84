/*
 * Fills a window with a title, a text and a button caption; Instance finds or creates it, Show
 * only replaces the three texts, so a second call overwrites the first, and Hide closes it.
 */
using Engine.UI;

namespace Orvelle;

/// <summary>A message with one button.</summary>
public sealed class OrvelleDialog : Component
{
    public const string TemplatePath = "GDPR/OrvelleDialog";

    public static OrvelleDialog Instance => SdkWindows.FindOrCreate<OrvelleDialog>(TemplatePath);

    public required Label Header { get; init; }
    public required Label Text { get; init; }
    public required Label Button { get; init; }

    public void Show(string title, string message, string buttonText) =>
        (Header.Text, Text.Text, Button.Text) = (title, message, buttonText);

    public void Hide() => SdkWindows.Close(SceneObject);
}
