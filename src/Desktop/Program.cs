using System.CommandLine;
using System.Runtime;
using Content;
using Desktop;
using Desktop.Machine;
using Orvelle.Persistence;

var dataDir = new Option<string>("--data-dir")
{
    Description = "The folder for saves, preferences and the log",
    HelpName = "DIR",
    DefaultValueFactory = _ => DataFolder.DefaultPath,
};
var command = new RootCommand("Grumblewick: even monsters need a holiday.") { dataDir };
command.SetAction(arguments => Play(arguments.GetRequiredValue(dataDir)));
return command.Parse(args).Invoke();

static int Play(string dataPath)
{
    try
    {
        using var host = new DesktopHost(dataPath, seed: (ulong)Random.Shared.NextInt64());

        // Compiles on spare cores, from the start, what the last run needed.
        ProfileOptimization.SetProfileRoot(dataPath);
        ProfileOptimization.StartProfile("startup.profile");
        return BootAndRun(host);
    }
    catch (StartupException exception)
    {
        Console.Error.WriteLine(exception.Message);
        return 1;
    }
}

static int BootAndRun(DesktopHost host)
{
    using var signals = new QuitSignals(host.World);
    try
    {
        Log.Info($"Grumblewick {typeof(DesktopHost).Assembly.GetName().Version?.ToString(3)} is starting.");
        GrumblewickGame.Boot();
        host.Run(new LaunchWatch().AfterFrame);
        if (host.World.Failure is not { } failure)
            return 0;

        Console.Error.WriteLine(failure is SlotKeyException
            ? $"The {Storage.KeySetting} in content/{Settings.FileName} opens none of the saves in '{host.DataPath}': "
                + "put back the key that they were written with."
            : failure.Message);
        return 1;
    }
    catch (Exception exception)
    {
        Log.Exception(exception);
        return 1;
    }
}
