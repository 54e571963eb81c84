using Core.Random;

namespace Game.Controller.Skins;

/// <summary>Which skins the player owns, which one each group wears, and the roll of a chest.</summary>
public sealed class SkinsController
{
    private readonly SkinsSlot slot;
    private readonly SkinsInfo skinsInfo;

    public SkinsController(SkinsSlot slot, SkinsInfo skinsInfo)
    {
        (this.slot, this.skinsInfo) = (slot, skinsInfo);
        foreach (var skinId in skinsInfo.InitialSkins)
            slot.TryOwn(skinId.Name, true);
    }

    public Event<SkinInfo> OnUnlockedSkin { get; } = new();
    public Event<SkinInfo> OnSelectedSkin { get; } = new();
    public Event<SkinInfo> OnDeselectedSkin { get; } = new();

    public bool TryUnlockSkin(SkinInfo skin)
    {
        if (!slot.TryOwn(skin.Id, false))
        {
            Log.Error($"Skin {skin.Id} already unlocked or not found");
            return false;
        }

        OnUnlockedSkin.Raise(skin);
        return true;
    }

    /// <summary>Dresses the skin's group in it. A skin that is not owned leaves the group without one.</summary>
    public void SelectedSkin(SkinInfo skin)
    {
        foreach (var worn in Selected(skin.Group).ToList())
        {
            DataOf(worn)?.SetSelected(false);
            OnDeselectedSkin.Raise(worn);
        }

        if (DataOf(skin) is not { } data)
            return;
        data.SetSelected(true);
        OnSelectedSkin.Raise(skin);
    }

    public bool TryGetGroupSkin(UnitsGroup group, [NotNullWhen(true)] out SkinInfo? skin) =>
        (skin = Selected(group).FirstOrDefault()) is not null;

    public bool IsUnlockedSkins(SkinInfo skin) => DataOf(skin) is not null;

    public bool CheckIsUnLockedAllSkins() => skinsInfo.All.All(IsUnlockedSkins);

    public List<(UnitsGroup Group, List<SkinInfo> Skins)> GetSkins() =>
        [.. skinsInfo.All.GroupBy(skin => skin.Group).OrderBy(skins => skins.Key).Select(skins => (skins.Key, skins.ToList()))];

    /// <summary>In the order in which they were obtained; of any rarity when none is given.</summary>
    public List<SkinInfo> GetUnlockedSkins(params IReadOnlyCollection<RarityId> rarities) =>
        [.. slot.OwnedSkins.Keys.Join(GetRaritySkins(rarities), name => name, skin => skin.Id, (_, skin) => skin)];

    /// <summary>Of any rarity when none is given.</summary>
    public List<SkinInfo> GetLockedSkins(params IReadOnlyCollection<RarityId> rarities) =>
        GetRaritySkins(rarities).FindAll(skin => !IsUnlockedSkins(skin));

    /// <summary>Of any rarity when none is given.</summary>
    public List<SkinInfo> GetRaritySkins(params IReadOnlyCollection<RarityId> rarities) =>
        [.. skinsInfo.All.Where(skin => rarities.Count == 0 || rarities.Contains(skin.RarityId))];

    /// <summary>
    /// Rolls a locked skin: of the drawn rarity, else of the one beside it, else of any. False when the player has them all.
    /// </summary>
    public bool TryGetRandomReward(IReadOnlyList<ChestRewardInfo> rewards, [NotNullWhen(true)] out SkinInfo? skin)
    {
        var drawn = new Randomizer<ChestRewardInfo>(rewards, new ProbalityDistribution<ChestRewardInfo>(rewards)).Pick()?.Rarity;
        var position = RarityIds.All.ToList().FindIndex(rarity => rarity == drawn);
        RarityId?[] preferred = [drawn, RarityIds.All.ElementAtOrDefault(position == 0 ? 1 : position - 1)];
        var candidates = preferred.OfType<RarityId>().Select(rarity => GetLockedSkins(rarity)).FirstOrDefault(locked => locked.Count > 0);
        return (skin = (candidates ?? GetLockedSkins()).GetRandom()) is not null;
    }

    private SkinData? DataOf(SkinInfo skin) => slot.OwnedSkins.GetValueOrDefault(skin.Id);

    private IEnumerable<SkinInfo> Selected(UnitsGroup group) =>
        skinsInfo.All.Where(skin => skin.Group == group && DataOf(skin) is { IsSelected: true });
}
