using Engine.UI;

namespace Common.UI;

/// <summary>Keeps the state of the toggle on its object in the preferences. Without a toggle or a key it removes its object.</summary>
public sealed class PreferenceToggle : Component
{
    public required string Key { get; init; }

    private string PreferenceKey => $"Toggle_{Key}";

    public void Set(bool isOn) => Prefs.SetInt(PreferenceKey, isOn ? 1 : 0);

    protected override void OnCreate()
    {
        if (SceneObject.Find<Toggle>() is not { } toggle || string.IsNullOrWhiteSpace(Key))
        {
            SceneObject.Destroy();
            return;
        }

        toggle.IsOn = Prefs.GetInt(PreferenceKey, toggle.IsOn ? 1 : 0) != 0;
        Listen(toggle.OnValueChanged, Set);
    }
}
