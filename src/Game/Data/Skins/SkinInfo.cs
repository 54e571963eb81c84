using Engine.Rendering;
using Game.Data.RewardRarity;
using Orvelle.Localization;

namespace Game.Data.Skins;

public enum BodyPart
{
    Head = 0,
    Body = 1,
    LArm = 2,
    RArm = 4,
    LLeg = 8,
    RLeg = 16,
}

/// <summary>Something that a skin attaches to the object of a body that is named <paramref name="KeyObject"/>.</summary>
public sealed record SkinElementData(BodyPart Part, string KeyObject, Template Template)
{
    public bool IsStartActive { get; init; } = true;
    public Vector3 Offset { get; init; }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 LocalRotate { get; init; }
}

/// <summary>A look that the player can give to the units of one group.</summary>
public sealed class SkinInfo
{
    public required SkinId SkinId { get; init; }
    public required UnitsGroup Group { get; init; }
    public required RarityId RarityId { get; init; }
    public Sprite? Icon { get; init; }
    public IReadOnlyList<Material> Materials { get; init; } = [];
    public Mesh? RootMesh { get; init; }
    public IReadOnlyList<SkinElementData> Elements { get; init; } = [];

    /// <summary>The skin's key in the save.</summary>
    public string Id => SkinId.Name;

    public string GetTitle() => Localizator.Get(SkinId.ToLocalizationId());

    public string GetDescription() => Localizator.Get(SkinId.ToLocalizationDescriptionId());
}

/// <summary>Every skin, and those that the player owns and has selected from the start.</summary>
public sealed class SkinsInfo : Asset
{
    public required IReadOnlyList<SkinInfo> All { get; init; }

    public IReadOnlyList<SkinId> InitialSkins { get; init; } = [];
}
