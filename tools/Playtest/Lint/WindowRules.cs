/*
 * Builds the template of each window listed on the interface scope, looks through it for
 * window-opening buttons, inactive ones included, and yields a sentence for each button that
 * breaks a rule. The method is an iterator, so nothing runs, not even the check for a missing
 * interface, until the caller enumerates it.
 */
using System.Reflection;
using Content.Headless;
using Core.Serialization;
using Core.UI;

namespace Playtest.Lint;

/// <summary>A button that opens a window names a screen class, and exactly one listed window carries that screen.</summary>
internal static class WindowRules
{
    public static IEnumerable<string> Check(HeadlessGame game)
    {
        var windows = Scenes.Find<Game.UI.UIScope>()?.ModalsInfo ?? throw new InvalidOperationException("The lodge has no interface.");
        // Without the attribute this is null, and null == false does not hold, so only a null
        // screen could then fail the first test below.
        var constraint = typeof(ShowModalButton).GetProperty(nameof(ShowModalButton.Modal))?.GetCustomAttribute<TypeConstraintAttribute>();
        var buttons = windows.Modals.Append(windows.InitialModal).OfType<ModalInfo>()
            .SelectMany(window => window.Template.Build().FindAllInChildren<ShowModalButton>(includeInactive: true));
        foreach (var button in buttons)
        {
            if ((Type?)button.Modal is not { } screen || constraint?.Match(screen) == false)
                yield return $"{button.SceneObject.Path} opens {button.Modal}, which is no concrete class ending in \"Modal\"";
            else if (!windows.TryGet(screen, out _))
                yield return $"{button.SceneObject.Path} opens {screen.Name}, which is not on exactly one listed window";
        }
    }
}
