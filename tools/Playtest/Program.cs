/*
 * Hands the arguments to the verb they name and returns its exit code. The command line library's
 * own exception handler is off, so a StartupException arrives here and ends as a message with exit
 * code 1, while other exceptions pass through.
 */
using System.CommandLine;
using Desktop;
using Playtest.Bench;
using Playtest.Campaign;
using Playtest.Fuzz;
using Playtest.Lint;
using Playtest.Preview;
using Playtest.Shots;
using Playtest.Soak;

var root = new RootCommand("Checks Grumblewick as a whole. Each verb prints one line of JSON last, and fails when it finds a fault.")
{
    BenchVerb.Create(),
    CampaignVerb.Create(),
    FuzzVerb.Create(),
    LintVerb.Create(),
    PreviewVerb.Create(),
    ShotsVerb.Create(),
    SkipTutorialVerb.Create(),
    SoakVerb.Create(),
};

try
{
    return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
}
catch (StartupException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
