using Core;

namespace Game.Data.Units.Intents;

/// <summary>How a wish is shown over a unit.</summary>
public sealed class IntentInfo : Info<IntentId>
{
    public Sprite? Icon { get; init; }
}

/// <summary>Every intent that a unit can wish.</summary>
public sealed class IntentsInfo : Asset, IScriptableInfo<IntentInfo, IntentId>
{
    public required IReadOnlyList<IntentInfo> Infos { get; init; }

    public Dictionary<IntentId, IntentInfo>? NamedInfos { get; set; }

    protected override void OnLoaded() => this.Recache();
}
