using System.CommandLine;
using Content;
using Desktop;
using Desktop.Machine;
using Desktop.Windowing;
using Game.Data;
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
        var profile = new StartupProfile(dataPath);
        return BootAndRun(host, profile);
    }
    catch (StartupException exception)
    {
        // Started from a launcher, the game has no terminal to say it on.
        Terminal.Tell(exception.Message);
        NativeWindow.TellOfRefusal(exception.Message);
        return 1;
    }
}

static int BootAndRun(DesktopHost host, StartupProfile profile)
{
    using var signals = new QuitSignals(host.World);
    try
    {
        Log.Info($"Grumblewick {typeof(DesktopHost).Assembly.GetName().Version?.ToString(3)} is starting.");
        GrumblewickGame.Boot();
        var watch = new LaunchWatch();
        var isKept = false;
        host.Run(() =>
        {
            watch.AfterFrame();

            // The search walks the scene, so it ends with the start: every frame after would look for nothing.
            if (!isKept && Scenes.Find<DataScope>() is { IsBuilt: true, Storage.IsInitialized: true })
            {
                host.Keep();
                isKept = true;
            }
        });
        if (host.World.Failure is not { } failure)
            return 0;
        if (failure is not SlotKeyException)
        {
            Terminal.Tell(failure.Message);
            return 1;
        }

        // The saves stay as they are until the key is put back, and so does everything else in the folder.
        profile.Abandon();
        host.Abandon();
        throw new StartupException(
            $"The {Storage.KeySetting} in content/{Settings.FileName} opens none of the saves in '{host.DataPath}': "
            + "put back the key that they were written with.", failure);
    }
    catch (Exception exception) when (exception is not StartupException)
    {
        Log.Exception(exception);
        return 1;
    }
}
