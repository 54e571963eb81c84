namespace Core.UI;

/// <summary>Remembers which of the tabs under it was selected last.</summary>
public sealed class TabsGroup : Component
{
    /// <summary>Blank remembers nothing.</summary>
    public string GroupName { get; init; } = "";

    private string Key => $"tab_{GroupName}";

    /// <summary>Opens the tab at the index, whether or not the strip has started; it is then the one remembered.</summary>
    public void Select(int index)
    {
        if (!string.IsNullOrWhiteSpace(GroupName))
            Prefs.SetInt(Key, index);
        foreach (var (at, tab) in SceneObject.FindAllInChildren<Tab>().Index())
            tab.Toggle.IsOn = at == index;
    }

    protected override void OnStart()
    {
        if (string.IsNullOrWhiteSpace(GroupName))
            return;
        var key = Key;
        var stored = Prefs.GetInt(key);
        foreach (var (index, tab) in SceneObject.FindAllInChildren<Tab>().Index())
        {
            tab.Toggle.IsOn = index == stored;
            Listen(tab.Toggle.OnValueChanged, isOn =>
            {
                if (isOn)
                    Prefs.SetInt(key, index);
            });
        }
    }
}
