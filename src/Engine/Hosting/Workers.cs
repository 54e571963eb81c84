using System.Runtime.ExceptionServices;

namespace Engine;

/// <summary>Work cut into parts that read what they share and write only their own, so that they may run at once.</summary>
public interface IPartedWork
{
    void RunPart(int part);
}

/// <summary>
/// Runs the parts of a piece of work, on the host's spare cores where it has them, so that neither engine nor game code holds a thread.
/// Every part runs once, whatever another throws; the call returns when all have run, and then throws the first exception of a part.
/// </summary>
public interface IWorkers
{
    /// <summary>How many parts may run at once.</summary>
    int Width { get; }

    void Run(IPartedWork work, int parts);
}

/// <summary>
/// Runs the parts one after another on the calling thread: for a host with no cores to spare, or one that must repeat a run.
/// </summary>
public sealed class WorkersInOrder : IWorkers
{
    public static WorkersInOrder Instance { get; } = new();

    public int Width => 1;

    public void Run(IPartedWork work, int parts)
    {
        ExceptionDispatchInfo? failure = null;
        for (var part = 0; part < parts; part++)
        {
            try
            {
                work.RunPart(part);
            }
            catch (Exception exception)
            {
                failure ??= ExceptionDispatchInfo.Capture(exception);
            }
        }

        failure?.Throw();
    }
}
