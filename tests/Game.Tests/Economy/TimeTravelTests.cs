using Game.Controller.TimeTravel;
using Orvelle.Localization;

namespace Game.Tests.Economy;

public sealed class TimeTravelTests : IDisposable
{
    private readonly TestGame game = TestGame.Bare();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0.05f, Language.English, "3min")]
    [InlineData(1, Language.English, "1h")]
    [InlineData(4, Language.English, "4h")]
    [InlineData(0.05f, Language.German, "3min")]
    [InlineData(1.5f, Language.German, "1h 30min")]
    public void A_reward_of_takings_names_its_time_in_whole_units(float hours, Language language, string expected)
    {
        Localizator.SetLanguage(language);
        try
        {
            Assert.Equal(expected, new TimeTravelMoneyRewardInfo(hours).GetSummary().Replace("\u200B", ""));
        }
        finally
        {
            Localizator.SetLanguage(Language.English);
        }
    }
}
