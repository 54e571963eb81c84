/*
 * Checks a lodge's units in two passes, whose problems Check joins under the lodge's name. Kinds
 * compares the unit table with the homes and places of the lodge; Needs compares the thresholds of
 * each need with how far it can fall and how fast, then looks at cleaning. Limits come from the
 * complete lodge, while the tests for an opening use only what stands at first.
 */
using Game.Data.Garbage;
using Game.Data.Units;

namespace Content.Checks;

/// <summary>Every kind of unit must have a home and a limit that fits it, and needs that can be met in time.</summary>
internal static class UnitRules
{
    /// <summary>The lowest value to which a need falls.</summary>
    private const float NeedFloor = 5;

    /// <summary>A patient who is loaded from a save gets at least this share of the critical value.</summary>
    private const float RestoredSickness = 0.618034f;

    public static IEnumerable<string> Check(IDesign design) => LodgeSurvey.All(design).SelectMany(lodge =>
        Kinds(design.Get<UnitsInfo>().TryGet(lodge.Id, out var kinds) ? kinds : [], lodge)
            .Concat(Needs(design, lodge))
            .Select(problem => $"{lodge.Id.Name}: {problem}"));

    private static IEnumerable<string> Kinds(IReadOnlyList<UnitInfo> kinds, LodgeSurvey lodge)
    {
        foreach (var kind in kinds)
        {
            var isGuest = kind.Group <= Groups.Guests;
            if (!lodge.Has(kind.HomeModuleId))
                yield return $"{kind.Id.Name} has no home";
            // Both kinds of a pair are reported, each in its own turn.
            if (kinds.Any(other => other != kind && other.Group == kind.Group))
                yield return $"{kind.Id.Name} shares its group, and with it its limit";
            // The bounds themselves are allowed: 1 to 30 days and 1 to 48 hours.
            if (isGuest && (kind.StayDays is < 1 or > 30 || kind.IsolationHours is < 1 or > 48 || kind.SpawnProbability is not > 0))
                yield return $"{kind.Id.Name} needs a stay, an isolation time and a probability";
            if (!isGuest && kind.SpawnProbability != 0)
                yield return $"{kind.Id.Name} is no guest, so its probability must be 0";
            // The limit must match exactly, so too few units for the places are reported as well
            // as too many. Groups without a capacity param are passed over.
            if (kind.Group.CapacityParamId is { } places && kind.AmountMax != lodge.AtMost(places))
                yield return $"{kind.Id.Name} is limited to {kind.AmountMax}, but there can be {lodge.AtMost(places)} places";
        }

        // A probability of 1 or more marks a regular guest; kinds that come by chance are not
        // counted on to fill beds.
        if (kinds.Where(kind => kind.SpawnProbability >= 1).Sum(kind => kind.AmountMax) < lodge.AtMost(Params.GuestsCapacity))
            yield return "the regular guests cannot fill all beds";
        if (!kinds.Any(kind => kind.Group <= Groups.SpecialGuests && kind.SpawnProbability is > 0 and < 1))
            yield return "no special guest comes by chance";
        // Both parts are needed: a builder in the unit table and room for one among the modules
        // that stand at first.
        if (!kinds.Any(kind => kind.Id == Units.Builder) || lodge.AtFirst(Params.BuildersCapacity) < 1)
            yield return "no builder can be hired at the start";
        if (!kinds.Any(kind => kind.Id == Units.Keeper && kind.AmountInitial > 0) || lodge.AtFirst(Params.GuestsCapacity) < 1)
            yield return "no guest can check in at the start";
    }

    private static IEnumerable<string> Needs(IDesign design, LodgeSurvey lodge)
    {
        var table = design.Get<NecessitiesInfo>();
        foreach (var param in Params.Needs)
        {
            if (!table.TryGet(lodge.Id, param, out var need))
            {
                yield return $"the need {param.Name} has no row";
                continue;
            }

            // The value below which the fatal threshold must lie. For the sickness param it is
            // lowered, or a restored patient could be dead on loading: a critical value of 50
            // gives about 30.9 instead of 50.
            var highestFatal = need.ThresholdCritical * (param == design.Get<InfirmaryInfo>().SickParamId ? RestoredSickness : 1);
            // A need stops falling at NeedFloor, so a lower fatal threshold would never be
            // reached. Exactly 5 is allowed; exactly highestFatal is not.
            if (need.ThresholdFatal < NeedFloor || need.ThresholdFatal >= highestFatal)
                yield return $"{param.Name} must turn fatal between {NeedFloor} and {highestFatal}";
            // Adds a day's change at 24 hours to the critical value: 30 with a change of -1 an
            // hour leaves 6, which must still be above the fatal threshold.
            if (param == Params.Food && need.ThresholdCritical + 24 * need.Generation <= need.ThresholdFatal)
                yield return "a guest who has just missed dinner can starve before the next";
        }

        // The row is tested before its rate, as there is nothing to read without it. The modules'
        // effects on cleaning are then added to the base time: 30 seconds with a total of -30
        // leaves 0, which is reported.
        if (!design.Get<GarbageInfo>().TryGet(lodge.Id, out var garbage) || garbage.CleanerRate is not > 0)
            yield return "litter needs a row with a positive cleaner rate";
        else if (garbage.UseDuration.TotalSeconds + lodge.AtMost(Params.CleanDuration) is not > 0)
            yield return "the best brooms make cleaning take no time";
    }
}
