/*
 * Compares the modules registered in each lodge's scene with those that LodgeSurvey plans for it.
 * The outer Check travels to a lodge and puts its name before each problem; the inner one finds
 * the problems, in words that complete "the scene ...". As both are lazy, the game must stay in
 * that lodge until its problems have been read.
 */
using Content.Checks;
using Content.Headless;
using Core.Trade.View;

namespace Playtest.Lint;

/// <summary>
/// Enters every lodge. Its scene must hold just the modules of its floor plan, each with the params that its grades change.
/// </summary>
internal static class SceneRules
{
    public static IEnumerable<string> Check(HeadlessGame game)
    {
        foreach (var lodge in LodgeSurvey.All(game))
        {
            game.Travel(lodge.Id);
            // Without a finished registration there is nothing to compare, so this one problem
            // stands for all.
            foreach (var problem in game.Location.IsRegistrationFinished ? Check(game, lodge) : ["registers no modules"])
                yield return $"{lodge.Id.Name}: the scene {problem}";
        }
    }

    private static IEnumerable<string> Check(HeadlessGame game, LodgeSurvey lodge)
    {
        if (Scenes.Find<TraderBehaviour>() is null)
            yield return "has no trader, so nothing can be bought";

        foreach (var extra in game.Location.Modules.Select(module => module.Descriptor)
            .Except(lodge.Modules.Select(planned => planned.Descriptor)))
            yield return $"has {extra}, which is not in the floor plan";

        foreach (var planned in lodge.Modules)
        {
            if (!game.Location.TryGet(planned.Descriptor, out var module))
            {
                // The checks below need the module, so a missing one is reported once and passed
                // over.
                yield return $"lacks {planned.Descriptor}";
                continue;
            }

            // A planned module without a parent belongs directly under the scene's root module.
            if (module.Parent?.Descriptor != (planned.Parent?.Descriptor ?? game.Location.RootModule.Descriptor))
                yield return $"has {planned.Descriptor} inside {module.Parent?.Descriptor}";

            var changed =
                planned.Grades.SelectMany(grade => grade.BeforeEffects.Concat(grade.SinceGradingEffects)).Select(effect => effect.ParamId);
            // A param that several grades change is looked up once, and needs at least one taker
            // in the scene.
            foreach (var lost in changed.Distinct().Where(param => !module.FindEffectedParams(param).Any()))
                yield return $"has nothing to take the {lost.Name} of {planned.Descriptor}";
        }
    }
}
