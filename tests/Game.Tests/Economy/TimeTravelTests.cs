/*
 * Checks the wording of time travel rewards. Each case gives the same number of hours to both
 * kinds of reward and expects the same text from them, with fractions kept as they are and no
 * trailing zeros, so 1 reads "1h" and 0.25 reads "0.25h".
 */
using Game.Controller.TimeTravel;

namespace Game.Tests.Economy;

public sealed class TimeTravelTests : IDisposable
{
    private readonly TestGame game = TestGame.Bare();

    public void Dispose() => game.Dispose();

    /// <summary>Both kinds name their period in hours, as many as there are, after the time's icon.</summary>
    [Theory]
    [InlineData(0.05f, "0.05h")]
    [InlineData(0.25f, "0.25h")]
    [InlineData(1, "1h")]
    [InlineData(1.5f, "1.5h")]
    [InlineData(4, "4h")]
    public void A_time_travel_names_its_hours_after_the_time_icon(float hours, string summary)
    {
        TimeTravelRewardInfo[] kinds = [new TimeTravelMoneyRewardInfo(hours), new TimeTravelReformRewardInfo(hours)];
        Assert.All(kinds, kind => Assert.Equal(summary, kind.GetSummary()));
        Assert.All(kinds, kind => Assert.Equal($"<sprite name=\"time\" tint=1> {summary}", kind.GetTitle()));
    }
}
