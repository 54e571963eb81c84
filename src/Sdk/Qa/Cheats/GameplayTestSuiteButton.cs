/*
 * Pairs a caption with an action, which a further Init replaces on the same control, and gives a
 * tab's page the object under which such buttons are placed.
 */
using Engine.UI;

namespace Orvelle.TestingGameplay;

/// <summary>One cheat button.</summary>
public sealed class GameplayTestSuiteButton : Component
{
    private Action? callback;

    public required Label ButtonText { get; init; }

    public void Init(string buttonText, Action buttonCallback) => (ButtonText.Text, callback) = (buttonText, buttonCallback);

    public void OnClick() => callback?.Invoke();
}

/// <summary>The page that holds one tab's buttons.</summary>
public sealed class GameplayTestSuiteButtonsContainer : Component
{
    public required SceneObject ButtonsParent { get; init; }
}
