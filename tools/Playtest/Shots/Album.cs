using Content.Headless;
using Core.UI;
using Desktop;
using Game.UI;

namespace Playtest.Shots;

/// <summary>Takes the pictures, and keeps count of what they show and of what is wrong in them.</summary>
/// <param name="asPlayed">Whether the pictures are painted as frames of play are, rather than at best quality.</param>
internal sealed class Album(DesktopHost host, DirectoryInfo folder, bool asPlayed = false)
{
    // More than it takes what stands still to settle.
    private const int PlayedFrames = 90;

    private readonly HashSet<Template?> pictured = [];
    private readonly List<string> missedStops = [];

    public int Shots { get; private set; }

    public int Faults { get; private set; }

    /// <summary>
    /// The pictures painted as a software renderer paints a crowded scene, where leaving out small faces and copying what stood still
    /// sent the driver less than half of the triangles that face the camera.
    /// </summary>
    public int SoftwarePathShots { get; private set; }

    /// <summary>A stop that cannot be reached is pictured too, to show what was in the way.</summary>
    public void Visit(Stop stop, Tour tour)
    {
        Console.WriteLine(stop.Name);
        try
        {
            if (!stop.Continues)
                tour.BackToHud();

            stop.Reach(tour);
            tour.Settle();
            pictured.Add(tour.Top.Template);
        }
        catch (Exception exception) when (exception is InvalidOperationException or TimeoutException)
        {
            Console.WriteLine($"  not reached: {exception.Message}");
            missedStops.Add(stop.Name);
        }

        Shoot(stop.Name);
        foreach (var disagreement in Figure.CrossExamine(tour))
        {
            Console.WriteLine($"  {disagreement}");
            Faults++;
        }
    }

    public void Shoot(string name)
    {
        if (asPlayed)
            Play();
        host.Screenshot(asPlayed).SavePng(Path.Combine(folder.FullName, $"{++Shots:00}-{name}.png"));
        if (asPlayed && host.WasCrowded && host.TrianglesSent < host.TrianglesFacing / 2)
            SoftwarePathShots++;
        foreach (var fault in ScreenFaults.Find())
        {
            Console.WriteLine($"  {fault}");
            Faults++;
        }
    }

    /// <summary>
    /// Draws frames as a player's window does, long enough for what stands still to settle, as it does once the camera rests: until
    /// then everything is built afresh in each frame, and nothing is kept.
    /// </summary>
    private void Play()
    {
        for (var frame = 0; frame < PlayedFrames; frame++)
        {
            host.Step(1 / 60.0);
            host.Draw();
        }
    }

    /// <summary>The stops that failed, and the game's windows that no stop showed, each by the screens on its root.</summary>
    public List<string> WindowsNotReached()
    {
        var scope = Scenes.Find<UIScope>();
        IEnumerable<ModalInfo?> windows = [.. scope?.ModalsInfo.Modals ?? [], .. scope?.ModulesModals.Select(entry => entry.Info) ?? []];
        var unseen = windows.OfType<ModalInfo>().Select(window => window.Template).Where(template => !pictured.Contains(template));
        return [.. missedStops, .. unseen.Distinct().Select(ScreensOf)];
    }

    private static string ScreensOf(Template window) => string.Join(' ', window.Build().Components
        .Select(component => component.GetType()).Where(type => type.Namespace?.StartsWith("Game.UI.", StringComparison.Ordinal) == true)
        .Select(type => type.Name));
}
