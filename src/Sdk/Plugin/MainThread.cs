namespace Orvelle;

/// <summary>The SDK's short way to <see cref="IOrvelle.ExecuteWithDelay"/>.</summary>
internal static class MainThread
{
    /// <summary>Runs the action in a later frame.</summary>
    public static void Run(Action? action) => RunAfter(0, action);

    public static void RunAfter(float realSeconds, Action? action) => OrvelleLocator.getPlugin().ExecuteWithDelay(realSeconds, action);
}
