/*
 * Runs a headless game for a number of game days without player input and judges whether the lodge
 * kept working. Create declares the command, and its action, Run, sets up the lodge and then
 * advances it in small steps, with StuckWatch and Checksum sampling it after each one. Chronicle
 * supplies the running counts for the daily line and the final report. An optional last phase,
 * Commute, travels between two lodges to measure heap growth. Errors, stuck findings or an idle
 * house mark the run as faulty; heap figures and the checksum are only reported.
 */
using System.CommandLine;
using Content;
using Content.Headless;
using Game.Controller.Garbage;
using Game.Controller.Schedule;
using Game.Controller.Units;
using Game.Controller.Units.Necessities;
using Game.View.Units;

namespace Playtest.Soak;

/// <summary>Leaves a lodge to itself for some game days, and reports what became of it.</summary>
internal static class SoakVerb
{
    /// <summary>
    /// One look every ten game minutes, 144 a day. The checksum is folded once per look, so
    /// changing this changes the checksum of an otherwise equal run.
    /// </summary>
    private const int LooksPerDay = 24 * 6;

    /// <summary>By then the house is full and everything has happened once.</summary>
    private const int SettlingDays = 2;

    /// <summary>
    /// At least one day must run, or the heap ratio in the report would be zero divided by zero.
    /// </summary>
    private static readonly Option<int> Days = new Option<int>("--days") { DefaultValueFactory = _ => 10 }.AtLeast(1);
    private static readonly Option<ulong> Seed = LodgeOptions.Seed();
    private static readonly Option<string> Location = LodgeOptions.Location(Locations.MossyHollow);

    private static readonly Option<int> Level = new Option<int>("--level")
    {
        Description = "Builds everything up to this grade only; 0 leaves the lodge as the player gets it",
    }.AtLeast(0);

    private static readonly Option<int> Switches = new Option<int>("--switches")
    {
        Description = "Afterwards goes to another lodge and back until it has switched so often",
    }.AtLeast(0);

    public static Command Create()
    {
        var command = new Command("soak", "Runs a fully built, fully staffed lodge for some game days")
        {
            Days, Seed, Location, Level, Switches,
        };
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult arguments)
    {
        using var game = new HeadlessGame(arguments.GetValue(Seed)) { KeepsInfoEntries = false };
        game.Launch();
        game.Travel(arguments.GetLocation(Location));
        // An absent option means no limit, while an explicit 0 skips the fitting out below, so the
        // two must be told apart by the option's result and not by its value.
        var level = arguments.GetResult(Level) is null ? int.MaxValue : arguments.GetValue(Level);
        if (level > 0)
            FullHouse.FitOut(level);

        var chronicle = new Chronicle(game);
        var watch = new StuckWatch(game.Get<UnitsView>(), game.Get<ScheduleController>());
        var checksum = new Checksum();
        var (days, settledHeap, heap) = (arguments.GetValue(Days), 0L, 0L);
        for (var day = 1; day <= days; day++)
        {
            for (var look = 0; look < LooksPerDay; look++)
            {
                // The 24.0 keeps this a fractional division; with whole numbers 24 / 144 would be
                // 0 and no time would pass.
                game.RunGameHours(24.0 / LooksPerDay);
                FullHouse.CloseWindow();
                watch.Look();
                checksum.Add(game);
            }

            // Forcing a collection first leaves out garbage that merely awaits collection, so that
            // days can be compared.
            heap = GC.GetTotalMemory(forceFullCollection: true);
            // Follows the heap through day 2 and then stays put as the baseline. A run of one or
            // two days therefore always reports a growth of 1.
            settledHeap = day <= SettlingDays ? heap : settledHeap;
            Console.WriteLine($"Day {day}: {Describe(game, chronicle)}; heap {heap / 1e6:0.0} MB");
        }

        chronicle.Dispose();
        // Comes after the daily loop, so neither the checksum nor the stuck watch covers these
        // trips, but errors raised during them still count in the report. Without switches the
        // figure is null, not 1.
        var heapGrowthBySwitches = arguments.GetValue(Switches) is > 0 and var switches ? Commute(game, switches) : (double?)null;
        Console.WriteLine($"Used: {string.Join(", ", chronicle.Uses.Select(use => $"{use.Key} {use.Value}"))}");
        foreach (var line in game.Entries.Select(entry => entry.ToString()).Distinct().Take(20).Concat(watch.Findings))
            Console.WriteLine(line);

        // The first guests need a night to recover, and a lodge that is left as it was given may well see nobody off.
        var isIdle = chronicle.Registered == 0 || chronicle.Departed == 0 && days > 1 && level > 0;
        return Report.Print(
            new
            {
                Errors = game.Errors.Count,
                Stuck = watch.Findings.Count,
                chronicle.Registered,
                chronicle.Departed,
                chronicle.Sickened,
                chronicle.Brawls,
                chronicle.Isolated,
                chronicle.Petrified,
                HeapGrowth = Math.Round((double)heap / settledHeap, 3),
                HeapGrowthBySwitches = heapGrowthBySwitches,
                Checksum = checksum.ToString(),
            },
            foundFault: game.Errors.Count > 0 || watch.Findings.Count > 0 || isIdle);
    }

    /// <summary>Gives the live heap's growth, counted from after a first trip, which opens the other lodge and makes its models.</summary>
    private static double Commute(HeadlessGame game, int switches)
    {
        var home = game.Location.Info.Id;
        var away = Locations.All.First(location => location != home);
        // Each round trip is two switches, odd counts are rounded up, and one more trip comes
        // first as the baseline: 5 switches give 3 + 1 = 4 trips. ToList makes the trips happen
        // here, once and in order.
        var heaps = Enumerable.Range(0, (switches + 1) / 2 + 1).Select(_ => RoundTrip()).ToList();
        return Math.Round((double)heaps[^1] / heaps[0], 3);

        long RoundTrip()
        {
            // Ending at home means that each measurement is taken in the same lodge.
            foreach (var location in new[] { away, home })
            {
                game.Travel(location);
                game.RunGameHours(0.5);
            }

            return GC.GetTotalMemory(forceFullCollection: true);
        }
    }

    private static string Describe(HeadlessGame game, Chronicle chronicle)
    {
        var (units, guests) = (game.Get<UnitsController>(), game.Get<NecessitiesController>().GroupNecessities[Groups.Guests]);
        // A need that has no mean is printed as 0, just like one whose mean is 0.
        var needs = Params.Needs.Select(need => $"{need.Name} {(guests.TryGet(need, out var mean) ? mean.Value : 0):0}");
        return $"{units.GetCountPersistent(Groups.Guests)} guests ({string.Join(", ", needs)}), "
            + $"{units.GetCountPersistent(Groups.Staff)} staff, {game.Get<GarbageController>().GarbageCount.Value} litter, "
            + $"{game.Money:0} coins; so far {chronicle.Registered} in, {chronicle.Departed} out, {chronicle.Sickened} sick, "
            + $"{chronicle.Brawls} brawls, {chronicle.Petrified} statues";
    }
}
