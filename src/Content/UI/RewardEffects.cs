/*
 * Sets up the layer on which rewards fly and the amounts are written out. Layer gives a
 * RewardUIEffects one Stream and one Amount for each of the two currencies, and LodgeInterface
 * takes that component and its canvas from the layer to make them injectable. A currency therefore
 * needs an entry in both lists.
 */
using Engine.Audio;
using Engine.UI;
using Game.Data.Params;
using Game.UI.Rewards;
using static Content.UI.UiKit;

namespace Content.UI;

/// <summary>How coins and crystals fly to the HUD.</summary>
internal static class RewardEffects
{
    /// <summary>Above every window.</summary>
    private const int Order = 9000;

    private static readonly Template Rise = new(() => Sparkles(playAtOnce: true).Sized(220));
    private static readonly Template Landing = new(() => Sparkles(playAtOnce: true).Sized(56, 24));

    /// <summary>
    /// The layer lies over the windows, so it must not take input: otherwise it could catch clicks
    /// meant for the buttons below. A coin is worth 10 and a crystal 1, so 70 of soft money comes
    /// to seven coins, within the trail's limit of 10.
    /// </summary>
    public static UiObject Layer() => new UiObject("Rewards").With(
        new UiLayer { SortingOrder = Order, TakesInput = false },
        new RewardUIEffectsCanvas(),
        new RewardUIEffects
        {
            RewardEffects = [Stream(Params.MoneySoft, "money_soft", UiSounds.Coins, 10),
                Stream(Params.Hard, "money_hard", UiSounds.Crystals, 1)],
            RewardTextDatas = [Amount(Params.MoneySoft, "money_soft"), Amount(Params.Hard, "money_hard")],
        });

    private static RewardUIEffects.Effect Stream(ParamId param, string icon, AudioClip sound, float worthOfOne) => new(
        param,
        sound,
        new RewardUIEffects.Particle(Rise, Lifetime: 0.7f),
        new RewardUIEffects.TrailParticle(new Template(() => Icon(icon, 88)), Lifetime: 0.8f, Limit: 10, worthOfOne, SpawnRatio: 24),
        new RewardUIEffects.LandingParticle(Landing, Lifetime: 0.7f, ShouldSpawnOnce: true));

    /// <summary>
    /// The positive prefix ends in a plus, since a number written out has none. A negative number
    /// brings its own minus, so its prefix is just the icon and a space.
    /// </summary>
    private static RewardUIEffects.RewardTextData Amount(ParamId param, string icon) => new(param, new Template<RewardTextView>(() =>
        Value(TextStyle.Outlined with { Size = 44, Outline = 3.5f }).Pin(Align.Center).Ref(out Label text).With(
            new RewardTextView
            {
                InfoText = text,
                PositivePrefix = $"<sprite name={icon}> +",
                NegativePrefix = $"<sprite name={icon}> "
            })));
}
