using Game.Data.Units.Intents;

namespace Game.UI.Units.Intents;

/// <summary>The picture in a thought bubble.</summary>
public sealed class IntentUI : Component
{
    public required Image Icon { get; init; }

    [Inject]
    public void Init(IntentInfo intentInfo) => Icon.Sprite = intentInfo.Icon;
}
