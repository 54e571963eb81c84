using Content.Headless;

namespace Game.Tests.Tutorial;

public class LessonRestartTests
{
    /// <summary>
    /// A lesson begins again after a restart, and what it has given away stays. So this also meets a full house, rooms that are
    /// building sites already, and a builders' hut without a free place.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_game_can_be_left_after_any_step_of_any_lesson(bool crash)
    {
        using var school = new School();
        var (furthest, moves, restarts) = (new Dictionary<string, int>(), 0, 0);
        school.Bot.Pupil.OnActing.AddListener(move => moves += move == "hurry" ? 0 : 1);
        string? lesson = null;

        school.PlayUntil("the end", () => Lessons.AreFinished, eachTurn: () =>
        {
            if (Lessons.Current?.ScenarioName != lesson)
                (lesson, moves) = (Lessons.Current?.ScenarioName, 0);
            if (lesson is null || moves <= furthest.GetValueOrDefault(lesson, -1))
                return;
            (furthest[lesson], moves) = (moves, 0);
            restarts++;
            school.Game.Relaunch(TimeSpan.FromSeconds(20), crash);
        });

        Assert.True(restarts > 50, $"Only {restarts} restarts");
        school.AssertPlayerIsFree();
    }
}
