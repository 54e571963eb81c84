/*
 * Checks the value types and records behind the design tables: number formats, rich text, param
 * sums, module descriptors, unit groups and trait rules. No game is started; a headless host is
 * enough, along with the localization table and the design ids that the constructor registers.
 * Where a table is needed, the test builds a small one and calls Loaded before using it.
 */
using Content;
using Engine.UI;
using Game.Controller.Params;
using Game.Data.Bonuses;
using Game.Data.Modules;
using Game.Data.Params;
using Game.Data.Units;
using Game.Data.Units.Profiles;
using Orvelle.Localization;

namespace Game.Tests.Design;

public sealed class RecordTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public RecordTests()
    {
        LocalizationTable.RegisterGeneral();
        DesignAssets.RegisterIds();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A compact duration keeps only its largest unit, cut and not rounded: 86,399 seconds are one
    /// short of a day and give 23h. The colon form writes 3725 as 1 hour, 2 minutes and 5 seconds.
    /// A value that rounds to zero loses its minus sign, and grouping leaves four digits together.
    /// </summary>
    [Theory]
    [InlineData(ParamFormat.Precision, 12_344.5, "12344")]
    [InlineData(ParamFormat.Precision, -0.2, "0")]
    [InlineData(ParamFormat.GroupedPrecision, 9999, "9999")]
    [InlineData(ParamFormat.GroupedPrecision, -1_234_567, "-1 234 567")]
    [InlineData(ParamFormat.DurationCompact, 59.9, "59s")]
    [InlineData(ParamFormat.DurationCompact, 86_399, "23h")]
    [InlineData(ParamFormat.DurationCompact, -120, "-2min")]
    [InlineData(ParamFormat.DurationColon, 3725, "1:02:05")]
    [InlineData(ParamFormat.Percent, 0.25, "25%")]
    public void A_param_is_written_in_its_format(ParamFormat format, double value, string text) =>
        Assert.Equal(text, new ParamInfo { Id = Params.Fun, Format = format }.FormatValue(value));

    [Fact]
    public void Effects_and_bonuses_are_written_as_rich_text()
    {
        var table =
            new ParamsInfo { Params = [new() { Id = Params.Fun }, new() { Id = Params.Food, Icon = Sprite.Icon("food") }] }.Loaded();
        // Sleep is missing from the table and so is left out of the text. Fun has no icon and gets
        // ">_<" instead. The result has Fun before Food, as in the table and not as listed here.
        ParamEffects effects = new([new(Params.Food, false, 3), new(Params.Sleep, false, 1), new(Params.Fun, false, -2)]);

        Assert.Equal(
            ">_< <color=#000000FF>-2</color>  <sprite color=#000000 name=food> <color=#FFFFFFFF>+3</color>  ",
            effects.FormatEffects(table, Color.White, Color.Black));
        Assert.Equal("<sprite name=\"time\" tint=1><color=#FFFFFF> +2h away", new BonusRewardInfo(Perks.NightPorter).GetBonus(Color.White));

        // A share is written as a percentage in the game's number format.
        Assert.EndsWith($"> +{1:P0}", new BonusRewardInfo(Perks.GoodReviews).GetBonus(Color.White));
        // The rate is a factor, so 1.5 is written as the gain of 50 %.
        Assert.Equal("<sprite name=\"money_soft\"> +50 %", new IncomeBonus("half") { Rate = 1.5f }.Format(null, ""));
    }

    /// <summary>An effect is written with its sign and no decimals, whatever the param's own format.</summary>
    [Theory]
    [InlineData(12, "+12")]
    [InlineData(2.6, "+3")]
    [InlineData(-5, "-5")]
    [InlineData(-0.4, "0")]
    [InlineData(0, "0")]
    [InlineData(1500, "+1500")]
    public void An_effect_is_written_with_its_sign_and_no_decimals(double value, string written)
    {
        var table = new ParamsInfo { Params = [new() { Id = Params.Food, Format = ParamFormat.GroupedPrecision, Precision = 1 }] }.Loaded();
        // The colour goes by the value and not by the written text: -0.4 is written as "0", yet in
        // the colour for losses.
        var color = value >= 0 ? "FFFFFFFF" : "000000FF";
        var effects = new ParamEffects([new(Params.Food, false, value)]);
        Assert.Equal($">_< <color=#{color}>{written}</color>  ", effects.FormatEffects(table, Color.White, Color.Black));
    }

    /// <summary>
    /// The second "cost" replaces the first, so base 10 and cost -4 sum to 6. Neutral doubles that
    /// sum to 12; Positive doubles only the gains, 20 - 4 = 16; Negative only the losses, 10 - 8 =
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(ParamCharge.Neutral, 12)]
    [InlineData(ParamCharge.Positive, 16)]
    [InlineData(ParamCharge.Negative, 2)]
    public void A_multiplier_scales_the_part_that_the_charge_names(ParamCharge charge, double value)
    {
        var param = new ParamAccumulator(new ParamInfo { Id = Params.Fun, Charge = charge }) { Base = 10 };
        param.Add("cost", -1);
        param.Add("cost", -4);
        param.Multiply("boost", 2);
        Assert.Equal((value, 6), (param.Value, param.Sum));
    }

    [Fact]
    public void A_param_counts_its_base_alike_alone_and_among_other_sources()
    {
        var param = new ParamAccumulator(new ParamInfo { Id = Params.Fun }) { Base = 10 };
        // With no other source, setting the value moves the base itself: the one addition listed
        // is then 7, not a correction of -3 beside the 10.
        param.Value = 7;
        var listed = param.Additions.Values.Single();
        param.Value = 6;
        param.Value = 7;
        // From here the steps give 7 + 5 = 12, doubled 24, without the bonus 14, and without the
        // boost 7 again. Removing a source must leave no trace in value, base or sum.
        param.Add("bonus", 5);
        var withBonus = (param.Value, param.Base);
        param.Multiply("boost", 2);
        var boosted = param.Value;
        param.UnAdd("bonus");
        var boostedAlone = param.Value;
        param.UnMultiply("boost");
        // No info and no base: the accumulator must still work, with a base of 0.
        var wage = new ParamAccumulator(null);
        wage.Add("wage", -3);

        Assert.Equal((7d, (12d, 7d), 24d, 14d), (listed, withBonus, boosted, boostedAlone));
        Assert.Equal((7, 7, 7), (param.Value, param.Base, param.Sum));
        Assert.Equal((-3, 0, -3), (wage.Value, wage.Base, wage.Sum));
    }

    /// <summary>
    /// Letter case is ignored, and a suffix that is no number counts as index 0. Only a positive
    /// index is written out, so -1 is kept in the descriptor but does not appear in its text.
    /// </summary>
    [Theory]
    [InlineData("Bed_2", 2, "Bed_2")]
    [InlineData("BED", 0, "Bed")]
    [InlineData("bed_x", 0, "Bed")]
    [InlineData("Bed_-1", -1, "Bed")]
    public void A_descriptor_is_read_forgivingly_and_written_in_one_form(string text, int index, string written) =>
        Assert.Equal(
            (new ModuleDescriptor(Modules.Bed, index), written), (ModuleDescriptor.Parse(text), ModuleDescriptor.Parse(text).ToString()));

    [Fact]
    public void A_rule_for_a_group_holds_for_all_below_it()
    {
        UnitsGroup doctor = new("Doctor") { UnitParams = [Params.Fun] }, guests = new("Guests");
        var staff = new UnitsGroup("Staff") { Subgroups = [doctor] };
        var all = new UnitsGroup("All") { Subgroups = [guests, staff], UnitParams = [Params.Food] };

        // A smaller group is one that lies below the other. Guests and staff are siblings, so
        // neither comparison between them may hold.
        Assert.True(doctor <= all && doctor < staff && !(guests <= staff) && !(all <= staff));
        Assert.Equal([doctor, staff, all], doctor.EnumerateAscending(includeSelf: true));
        Assert.Equal([guests, staff, doctor], all.EnumerateDescending(includeSelf: false));
        // Params are gathered from the top group downwards: Food of "All" comes before the
        // doctor's own Fun.
        Assert.Equal([Params.Food, Params.Fun], doctor.UnitParamIdsRecursive);
        // Sorting puts a group before those above it, so the most specific one is met first.
        Assert.Equal([doctor, guests, staff, all], new[] { guests, all, doctor, staff }.Order());
    }

    [Fact]
    public void Each_walk_of_a_trait_rule_is_a_new_pick_without_repeats()
    {
        // One gives Moody, the second part two of three traits, and the empty list nothing: three
        // traits per pick and 3 possible pairs.
        var rule =
            new All(new One(Traits.Moody), new AnyListed(Traits.Snorer, Traits.Skipper, Traits.Peckish) { Count = 2 }, new AnyListed());
        var pick = rule.Enumerate();

        // The same enumerable is walked 50 times, and each walk must draw anew. With even odds,
        // the chance that one of the 3 pairs never turns up is about 5 in a billion.
        var picks = Enumerable.Range(0, 50).Select(_ => pick.ToHashSet()).ToList();

        Assert.All(picks, traits => Assert.True(traits.Count == 3 && traits.Contains(Traits.Moody)));
        Assert.Equal(3, picks.Distinct(HashSet<TraitId>.CreateSetComparer()).Count());
        // All that could be drawn, without regard to Count: Moody and the three listed traits.
        Assert.Equal(4, rule.EnumerateAll().Count());
    }
}
