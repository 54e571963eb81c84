/*
 * Compares a lodge's timetable with the jobs that its modules and carts need, then checks the
 * hours shown on the clock and the effects of its items. The outer Check runs the inner one for
 * each lodge and adds the lodge's name.
 */
using Game.Data.Carts;
using Game.Data.Items;
using Game.Data.Schedule;

namespace Content.Checks;

/// <summary>A lodge's day must hold every job that its rooms and carts wait for, and its kitchen must have what it makes.</summary>
internal static class TimetableRules
{
    public static IEnumerable<string> Check(IDesign design) =>
        LodgeSurvey.All(design).SelectMany(lodge => Check(design, lodge).Select(problem => $"{lodge.Id.Name}: {problem}"));

    private static IEnumerable<string> Check(IDesign design, LodgeSurvey lodge)
    {
        // A lodge without a timetable counts as an empty day, so every needed job and every hour
        // is reported.
        var day = design.Get<ScheduleInfo>().TryGet(lodge.Id, out var rows) ? rows : [];
        var carts = design.Get<CartsInfo>().Get(lodge.Id);
        List<JobId> needed = [Jobs.Sleep, Jobs.Departure, Jobs.Removal, .. carts.SelectMany(cart => cart.ActiveJobs)];
        if (lodge.Has(Modules.VisitPlace))
            needed.Add(Jobs.Visiting);
        if (lodge.Has(Modules.FightingArena))
            needed.Add(Jobs.Arena);

        // Except drops duplicates, so a job that two carts need is named once.
        foreach (var job in needed.Except(day.Select(row => row.Id)))
            yield return $"the timetable lacks {job.Name}";
        if (!lodge.Has(Modules.Laundry) && day.Any(row => row.Id == Jobs.Laundry))
            yield return "janitors are sent to a laundry that it does not have";

        // Only the first job of each cart and visiting are held to one day. A row from 22:00 to
        // 2:00 ends before it begins and is reported, as is one of no length.
        var withinOneDay = carts.Select(cart => cart.ActiveJobs[0]).Append(Jobs.Visiting);
        foreach (var row in day.Where(row => withinOneDay.Contains(row.Id) && row.TimeEnd <= row.TimeBegin))
            yield return $"{row.Id.Name} must not run past midnight";

        var shown = day.Where(row => !Jobs.Backstage.Contains(row.Id)).ToList();
        // Tests the 24 full hours from 0:00 to 23:00, leaving out backstage jobs.
        foreach (var hour in Enumerable.Range(0, 24).Where(hour => !shown.Exists(row => row.TimeRangeContains(TimeSpan.FromHours(hour)))))
            yield return $"the clock has no job to show at {hour}:00";

        // Towels are needed only where there is a laundry. Making an item may cost nothing, but
        // using it must give more than 0 in each effect.
        foreach (var item in Items.All.Where(item => item != Items.Towel || lodge.Has(Modules.Laundry)))
        {
            if (!design.Get<ItemsInfo>().TryGet(lodge.Id, item, out var info))
                yield return $"the item table lacks {item.Name}";
            else if (info.CreationEffects.Any(effect => effect.Value is not <= 0))
                yield return $"{item.Name} gives something for its making, which must only cost";
            else if (info.UsageEffects.Any(effect => effect.Value is not > 0))
                yield return $"{item.Name} takes something from its user, which it must only give";
        }
    }
}
