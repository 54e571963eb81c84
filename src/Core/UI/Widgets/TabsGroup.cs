/*
 * Restores the last selected tab by its position among the tabs below it, then stores the index of
 * whichever goes on, so reordering the tabs changes what a stored number selects.
 */
namespace Core.UI;

/// <summary>Remembers which of the tabs under it was selected last.</summary>
public sealed class TabsGroup : Component
{
    /// <summary>Blank remembers nothing.</summary>
    public string GroupName { get; init; } = "";

    protected override void OnStart()
    {
        if (string.IsNullOrWhiteSpace(GroupName))
            return;
        var key = $"tab_{GroupName}";
        var stored = Prefs.GetInt(key);
        foreach (var (index, tab) in SceneObject.FindAllInChildren<Tab>().Index())
        {
            // Assigned before this tab's listener is added, so restoring does not write the key
            // through it.
            tab.Toggle.IsOn = index == stored;
            Listen(tab.Toggle.OnValueChanged, isOn =>
            {
                if (isOn)
                    Prefs.SetInt(key, index);
            });
        }
    }
}
