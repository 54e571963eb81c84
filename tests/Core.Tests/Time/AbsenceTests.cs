/*
 * Measures how time away becomes a published absence, whether the game was closed, asleep or
 * played elsewhere. The state object outlives the controllers: Enter builds a new controller on
 * it, as a return to the place would.
 */
using Core.Time;

namespace Core.Tests.Time;

public sealed class AbsenceTests : WorldTest
{
    private readonly AbsenceState state = new();
    private AbsenceController place;

    public AbsenceTests()
    {
        place = Enter();
        // Frames with the player present, from which the later absence is counted.
        Host.Step(2);
    }

    [Theory]
    [InlineData(44, 0)]
    [InlineData(45, 45)]
    [InlineData(5 * 3600, 3600)]
    [InlineData(-3600, 0)]
    public void Time_away_counts_from_the_minimum_up_to_the_maximum(int secondsAway, int published)
    {
        // The extra millisecond keeps the 45 s case from falling just short of the minimum.
        Host.Restart(TimeSpan.FromSeconds(secondsAway + 0.001));
        place = Enter();
        place.SetDurationMax(TimeSpan.FromHours(1), updateAbsence: true);

        Assert.Equal(published, place.Absence.Value.Duration.TotalSeconds, 0.01);
        Assert.True(place.Absence.Value.IsVerified);
    }

    [Fact]
    public void A_sleep_is_published_and_stays_so_until_it_is_taken()
    {
        // Moves the clock without frames, as a sleep does; the 60 s played afterwards add nothing.
        Host.Advance(600);
        Host.Run(60);
        Assert.Equal(600, place.Absence.Value.Duration.TotalSeconds, 0.1);

        place.Reset();
        Host.Run(60);
        Assert.False(place.Absence.Value.IsAny);
        Assert.Equal(TimeSpan.Zero, place.DurationUnclamped);
    }

    [Fact]
    public void Playing_elsewhere_is_absence()
    {
        place.Presence = false;
        Host.Run(50);
        place.Presence = true;

        Assert.Equal(50, place.Absence.Value.Duration.TotalSeconds, 0.1);
    }

    private AbsenceController Enter() => new(state, new TimeController(new TimeInfo(), new TimeSlot()), activeInitially: true);
}
