using System.Runtime.InteropServices;

namespace Desktop.Machine;

/// <summary>Turns Ctrl+C, a closed terminal and a shutdown into an orderly quit, so that the game is saved.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;

    public QuitSignals(World world)
    {
        var wasAsked = false;
        void Quit(PosixSignalContext context)
        {
            // A second signal ends the process outright, in case the game hangs.
            context.Cancel = !Interlocked.Exchange(ref wasAsked, true);
            world.Post(world.RequestQuit);
        }

        PosixSignal[] signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
        registrations = Array.ConvertAll(signals, signal => PosixSignalRegistration.Create(signal, Quit));
    }

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());
}
