namespace Game.Data.Skins;

/// <summary>Names a skin that the player can own.</summary>
public sealed class SkinId(string name) : SkinsIds.Entry(name)
{
    protected override string LocalizationPrefix => "skin";
}

/// <summary>The registry of every <see cref="SkinId"/>.</summary>
public sealed class SkinsIds : ScriptableEnum<SkinsIds, SkinId>;
