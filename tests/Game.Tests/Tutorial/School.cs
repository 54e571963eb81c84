using Content;
using Content.Headless;
using Core.UI;
using Engine.UI;
using Game.Controller.Schedule;
using Game.Controller.Tutorial;
using Game.Controller.Units;
using Game.UI;
using Game.UI.Quests;
using Game.UI.RealEvents;
using Game.UI.Tutorial;

namespace Game.Tests.Tutorial;

/// <summary>A new game with its lessons and a bot to take them. The waits between lessons are cut short.</summary>
internal sealed class School : IDisposable
{
    /// <param name="firstLesson">The lessons before it count as finished.</param>
    /// <param name="withGuest">The lessons after the undertakers' find a guest in the house, as they would after it.</param>
    public School(string firstLesson = "registration", ulong seed = 1, bool withGuest = true)
    {
        Game = new TestGame(seed) { HasLessons = true, FrameSeconds = 1 / 20.0 }.Launched();
        Bot = new Bot(() =>
        {
            Game.Step();
            EachFrame?.Invoke();
        });
        string[] before = [.. Lessons.Names.TakeWhile(name => name != firstLesson)];
        if (withGuest && before.Contains("inspection"))
            FullHouse.CheckIn(1);
        Tutorial.Finish(before);
    }

    public TestGame Game { get; }

    /// <summary>Looks at every frame that the bot plays.</summary>
    public Action? EachFrame { get; set; }

    public Bot Bot { get; }

    public TutorialController Tutorial => Game.Get<TutorialController>();

    public static SceneObject Hud => Scenes.FindAll<HUDModal>(includeInactive: true).Single().SceneObject;

    public void PlayUntil(string what, Func<bool> goal, Action? eachTurn = null)
    {
        var isReached = Bot.PlayUntil(
            () =>
            {
                eachTurn?.Invoke();
                BringNextLesson();
                return goal();
            },
            TimeSpan.FromMinutes(30));
        var screen = string.Join(" | ", Engine.Headless.Player.ReadScreen());
        Assert.True(isReached, $"Stuck in '{Lessons.Current?.ScenarioName}' before {what}: {screen}");
    }

    public void Finish(string lesson) => PlayUntil($"the end of '{lesson}'", () => Tutorial.IsFinished(lesson));

    public T PlayUntilShown<T>() where T : class
    {
        PlayUntil(typeof(T).Name, () => Hands.InFront<T>() is not null);
        return Hands.InFront<T>() ?? throw new InvalidOperationException();
    }

    /// <summary>Nothing of a lesson is left, and every button of the HUD that is on show can be clicked.</summary>
    public void AssertPlayerIsFree()
    {
        var lastCovered = FrameTime.RealTime;
        for (var turns = 0; FrameTime.RealTime < lastCovered + 2; turns++)
        {
            Assert.True(turns < 100, "The HUD stays covered.");
            Bot.Hands.Pause();
            if (Hands.IsAtHud)
                continue;
            Bot.Hands.Dismiss();
            lastCovered = FrameTime.RealTime;
        }

        Assert.Null(Lessons.Current);
        Assert.Equal(1, FrameTime.Scale);
        Assert.Empty(Scenes.FindAll<Finger>(includeInactive: true));
        Assert.Null(UiSystem.Current.Pick(Hands.Middle));

        // Quests lie in a stack, of which only the top one can be clicked.
        Assert.Equal(Vector3.One, Hud.FindChild(Content.UI.Hud.Quests)?.WorldScale);
        // The party's tile refuses, and says why, until its countdown ends; that is its own rule, not a lesson's.
        var buttons = Hud.FindAllInChildren<Button>().FindAll(button => button.SceneObject.FindInParents<QuestUI>() is null
            && button.SceneObject.FindInParents<RealEventView>() is null);
        Assert.NotEmpty(buttons);
        Assert.Empty(buttons.Where(button => !button.IsInteractable || !Bot.Hands.Player.CanClick(button.SceneObject))
            .Select(button => button.SceneObject.Path));
    }

    public void Dispose() => Game.Dispose();

    private void BringNextLesson()
    {
        if (Lessons.Current is not null)
            return;
        var units = Game.Get<UnitsController>();
        switch (Lessons.Chain.FirstOrDefault(lesson => lesson.IsStartable)?.ScenarioName)
        {
            case "inspection" when units.GetCountPersistent(Groups.Guests) > 0
                && Game.Get<ScheduleController>().CurrentTime.Value.TimeOfDay.TotalHours is < 14.8 or > 16:
                Game.SkipTo(14, 55);
                break;
            case "guestspecial" when units.GetCountAll(Groups.Guests) >= units.GetCapacity(Groups.Guests):
                units.Remove(units.Get(Groups.Guests).First());
                break;
            case "research":
                Game.Grant(Modules.EngineeringBureau);
                break;
        }
    }
}
