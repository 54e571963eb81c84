using Game.Controller;
using Game.Data.Tutorial;
using Game.UI.Tutorial;

namespace Content.Headless;

/// <summary>The state of the tutorial, for tests and tools on any host.</summary>
public static class Lessons
{
    /// <summary>The lesson whose steps are under way.</summary>
    public static Scenario? Current => Scenarios.All.FirstOrDefault(scenario => scenario is { IsRunning: true, IsRecurring: false });

    /// <summary>The lessons that follow one another from a new save on.</summary>
    public static IEnumerable<Scenario> Chain =>
        Scenarios.All.Where((scenario, index) => index == 0 || scenario.PreviousScenario is not null);

    /// <summary>Of all that can be finished.</summary>
    public static IEnumerable<string> Names =>
        Scenarios.All.Where(scenario => !scenario.IsRecurring).Select(scenario => scenario.ScenarioName);

    public static bool AreFinished => !Chain.Any(scenario => scenario.IsStartable);

    /// <summary>Call it straight after booting: every lesson is saved as finished before the first can start.</summary>
    public static void Skip() => SkipAsync().Forget();

    private static async Routine SkipAsync()
    {
        ControllerScope? controllers;
        while ((controllers = Scenes.Find<ControllerScope>()) is not { IsBuilt: true })
            await Wait.Frame();

        // Straight into the save, so that analytics hear of no lesson.
        var slot = controllers.Scope.Resolve<TutorialSlot>();
        slot.FinishedScenarios.AddRange([.. Names.Except(slot.FinishedScenarios)]);
        slot.SetDirty();
    }
}
