/*
 * Covers named ids and the records keyed by them, using small private chest types as samples. The
 * registry of ids is an asset, so a test that looks names up registers it first, while the record
 * table works only after Recache has built its dictionary. The ids are static and shared, which
 * lets tests compare records and names without building new ones.
 */
using Core.Utils;

namespace Core.Tests.Base;

public sealed class IdsTests : WorldTest
{
    private static readonly ChestId Gold = new("Gold");
    private static readonly ChestId Tin = new("Tin_1");

    /// <summary>
    /// Case, spaces, hyphens, underscores and the accented letter do not count, but the rest must
    /// match in full: "Golds" and "Tin" find nothing.
    /// </summary>
    [Theory]
    [InlineData(" g_O-ld ", "Gold")]
    [InlineData("tin1", "Tin_1")]
    [InlineData("Goldé", "Gold")]
    [InlineData("Golds", null)]
    [InlineData("Tin", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void A_name_finds_its_id_whatever_the_case_and_punctuation(string? name, string? found)
    {
        Assets.Register(ChestIds.AssetPath, () => new ChestIds { Entries = [Gold, Tin] });

        Assert.Equal(found is not null, ChestIds.TryGet(name, out var id));
        Assert.Equal(found, id?.Name);
    }

    [Fact]
    public void A_family_without_a_registry_has_no_ids()
    {
        Assert.Empty(ChestIds.All);
        Assert.False(ChestIds.TryGet("Gold", out _));
    }

    [Fact]
    public void An_id_gives_its_text_and_its_localization_keys()
    {
        Assert.Equal("ChestId::Gold", Gold.ToString());
        Assert.Equal("chestid_gold_desc", Gold.ToLocalizationDescriptionId());
        // With a null prefix the key starts at the lower-cased id, and the suffix keeps the case
        // it was given.
        Assert.Equal("oak_Title", new BareChestId("Oak").ToLocalizationId("Title"));
    }

    [Fact]
    public void The_first_record_of_an_id_wins_and_a_rebuild_drops_what_is_gone()
    {
        var first = new ChestInfo { Id = Gold };
        var chests = new ChestsInfo { Infos = [first, new() { Id = Tin }, new() { Id = Gold }] };
        // The records are set but not yet indexed, so even a present id is not found.
        Assert.False(chests.TryGet(Gold, out _));

        chests.Recache();
        Assert.True(chests.TryGet(Gold, out var found));
        Assert.Same(first, found);
        // The third record, index 2, repeats Gold: it is logged once and the first record stays.
        Assert.Contains("[2].Id=`ChestId::Gold` is duplicate", Assert.Single(Host.Entries).Message);

        chests.Infos = [first];
        chests.Recache();
        Assert.False(chests.TryGet(Tin, out _));
    }

    private class ChestId(string name) : ChestIds.Entry(name);

    private sealed class BareChestId(string name) : ChestId(name)
    {
        protected override string? LocalizationPrefix => null;
    }

    private sealed class ChestIds : ScriptableEnum<ChestIds, ChestId>;

    private sealed class ChestInfo : Info<ChestId>;

    private sealed class ChestsInfo : Asset, IScriptableInfo<ChestInfo, ChestId>
    {
        public IReadOnlyList<ChestInfo>? Infos { get; set; }
        public Dictionary<ChestId, ChestInfo>? NamedInfos { get; set; }
    }
}
