using System.Diagnostics;
using System.Globalization;
using Content;
using Orvelle;

namespace Desktop.Machine;

/// <summary>
/// Tells the log once how long the player waited for a lodge: from the start of the process, and from the publisher's start signal, after
/// which the game builds its controllers.
/// </summary>
public sealed class LaunchWatch
{
    /// <summary>How the line begins, for tools that time a launch.</summary>
    public const string Shown = "The lodge is shown";

    private readonly double launched = Uptime.Seconds - (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
    private double? signalled;
    private bool isShown;

    /// <summary>Call after booting, when the publisher's plugin exists.</summary>
    public LaunchWatch()
    {
        var plugin = OrvelleLocator.getPlugin();
        if (plugin.IsInitialized)
            signalled = Uptime.Seconds;
        else
            plugin.OnSdkInited.AddListener(() => signalled ??= Uptime.Seconds);
    }

    /// <summary>Call when a frame has been put on screen.</summary>
    public void AfterFrame()
    {
        if (isShown || !GrumblewickGame.IsPlaying)
            return;
        isShown = true;
        var now = Uptime.Seconds;
        var sinceSignal = signalled is { } at
            ? string.Create(CultureInfo.InvariantCulture, $", {now - at:0.00} s after the start signal")
            : "";
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"{Shown} {now - launched:0.00} s after launch{sinceSignal}."));
    }
}
