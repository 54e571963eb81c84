using System.Text.RegularExpressions;
using Engine.UI;

namespace Content.Headless;

/// <summary>Looks over the interface as it stands for what a player would call broken.</summary>
public static partial class ScreenFaults
{
    /// <summary>A key that was not found, a placeholder that was not filled, or a tag that was not understood.</summary>
    [GeneratedRegex(@"\b[a-z]+_[a-z_0-9]+\b|\{\w+\}|</?[a-z#][^>]*>|^Undefined$")]
    private static partial Regex RawText { get; }

    public static List<string> Find() =>
    [
        .. UiSystem.Current.Snapshot()
            .Where(placed => placed.Alpha > 0 && placed.Graphic.Alpha > 0)
            .SelectMany(placed => FaultsOf(placed.Graphic).Select(fault => $"{placed.Graphic.Ui.Path}: {fault}"))
            .Distinct(),
    ];

    private static IEnumerable<string> FaultsOf(Graphic graphic)
    {
        IEnumerable<Sprite?> sprites =
            graphic switch { Image image => [image.Sprite], Label text => text.Items.Select(item => item.Sprite), _ => [] };
        foreach (var icon in sprites.OfType<IconSprite>().Where(icon => !World.Current.Host.Content.Exists(icon.Path)))
            yield return $"there is no {icon.Path}";
        if (graphic is not Label { Items.Count: > 0 } label)
            yield break;

        if (RawText.IsMatch(label.PlainText))
            yield return $"'{label.PlainText}' is not meant to be read";
        if (label.Items.Any(item => item.Sprite is null && item.CodePoint != '\n' && !item.Font.Covers(item.CodePoint)))
            yield return $"the font lacks a character of '{label.PlainText}'";
        if (label.Overflows)
            yield return $"'{label.PlainText}' does not fit";
        if (IsOffScreen(label.Ui))
            yield return $"'{label.PlainText}' leaves the screen";
    }

    /// <summary>What scrolls, slides in, or follows something in the scene, may.</summary>
    private static bool IsOffScreen(UiObject element)
    {
        var screen = Screen.Area.Inflate(1);
        return element.FindInParents<UiClip>() is null && element.FindInParents<Core.UI.WorldAnchor>() is null
            && element.FindInParents<Game.UI.Units.SlideTimerUI>() is null
            && !(screen.Contains(element.ScreenRect.Min) && screen.Contains(element.ScreenRect.Max));
    }
}
