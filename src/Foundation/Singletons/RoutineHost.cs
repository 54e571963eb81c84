namespace Orvelle.Helpers;

/// <summary>Owns the routines of things that are not in a scene, so that they end with the application.</summary>
public sealed class RoutineHost : SingletonBehaviour<RoutineHost>
{
    public static void Run(Func<CancellationToken, Routine> routine)
    {
        if (Instance is { } host)
            routine(host.DestroyToken).Forget();
    }
}
