using System.Text;
using Orvelle.Helpers;
using Orvelle.Helpers.Reactive;

namespace Orvelle.Feedback;

/// <summary>Decides when the player may be asked for a review, opens the store page, and sends written feedback.</summary>
public sealed class FeedbackController : SingletonBehaviour<FeedbackController>
{
    private readonly Queue<string> errorsLog = new();
    private double availableShowTime;

    /// <summary>Whether a store page is configured. Without one, a rate button has nowhere to lead.</summary>
    public static bool HasStorePage => SettingsSDK.StoreUrl != "";

    /// <summary>Whether a review would reach anyone, by the store or by mail.</summary>
    public static bool HasAnyAddress => HasStorePage || SettingsSDK.SupportEmail != "";

    /// <summary>After a prompt, real seconds of this run until the next.</summary>
    public int StartupCooldownSeconds { get; init; } = 60;

    /// <summary>After a prompt, seconds of the calendar until the next, in this run or a later one.</summary>
    public int ReshowCooldownSeconds { get; init; } = 86400;

    /// <summary>The view that is shown when no <see cref="ShowReviewCustomAction"/> is set.</summary>
    public Template<FeedbackBehaviour>? ReviewTemplate { get; init; }

    /// <summary>How many of the latest errors go out with a feedback.</summary>
    public int LogMax { get; init; }

    public string ReviewAnalyticsEvent { get; init; } = "feedback";
    public string ReviewEmail { get; init; } = SettingsSDK.SupportEmail;

    /// <summary>Shows the game's own view; it is given the prompt's user data.</summary>
    public Action<object?>? ShowReviewCustomAction { get; set; }

    /// <summary>False once the player has asked never to be prompted again.</summary>
    public ReactivePlayerPrefBool KeepShow { get; } = new("Feedback::KeepShow", true);

    public ReactivePlayerPrefDateTime BlockUntil { get; } = new("Feedback::BlockUntil", DateTime.MinValue);

    public bool IsCooldown
    {
        get => FrameTime.RealTime < availableShowTime || WallClock.UtcNow < BlockUntil.Value;
        set
        {
            availableShowTime = value ? FrameTime.RealTime + StartupCooldownSeconds : 0;
            BlockUntil.Value = value ? WallClock.UtcNow.AddSeconds(ReshowCooldownSeconds) : DateTime.MinValue;
        }
    }

    /// <summary>A forced prompt ignores the player's wish and the cooldowns, but starts new ones like any other.</summary>
    public void ShowReviewCustom(bool forced = false, object? userData = null)
    {
        if (!forced && !MayPrompt())
            return;

        if (ShowReviewCustomAction is { } show)
        {
            show(userData);
        }
        else if (ReviewTemplate?.Instantiate() is null)
        {
            Log.Error("FeedbackController: Prefab is missing and no custom action is set");
            return;
        }

        IsCooldown = true;
    }

    /// <summary>Asks for the platform's own review window. A desktop has none, so the answer is false at once.</summary>
    public void ShowReviewNative(Action<bool>? successReaction) => successReaction?.Invoke(false);

    public void ShowReviewNativeOrCustom()
    {
        if (!MayPrompt())
            return;

        ShowReviewNative(wasShown =>
        {
            if (wasShown)
                IsCooldown = true;
            else
                ShowReviewCustom();
        });
    }

    public void ShowReviewNativeOrStorePage() => ShowReviewNative(wasShown =>
    {
        if (!wasShown)
            ShowStorePage();
    });

    public void ShowStorePage() =>
        Links.Open(HasStorePage ? SettingsSDK.StoreUrl : $"market://details?id={SdkServices.Current.App.Identifier}");

    /// <summary>Sends the message as an analytics event, and prepares a mail with it if there is an address.</summary>
    public void SendReview(string message)
    {
        var device = SdkServices.Current.Device;
        var deviceText = $"CPU:{device.ProcessorType}x{device.ProcessorCount}@{device.ProcessorMegahertz}\n"
            + $"RAM+V:{device.MemoryMegabytes}+{device.GraphicsMemoryMegabytes}\n";
        if (!string.IsNullOrWhiteSpace(ReviewAnalyticsEvent))
        {
            OrvelleLocator.getPlugin()
                .SendEvent(ReviewAnalyticsEvent, [], ("message", message), ("metadata", deviceText), ("log", errorsLog.ToArray()));
        }

        if (!string.IsNullOrWhiteSpace(ReviewEmail))
            OpenMail(message, deviceText);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (LogMax > 0)
            Listen(Log.OnLogged, CollectError);
    }

    private bool MayPrompt()
    {
        var objection = !KeepShow.Value ? "skipped" : IsCooldown ? "under cooldown" : null;
        if (objection is not null)
            Log.Info($"FeedbackController: show is {objection}");
        return objection is null;
    }

    private void OpenMail(string message, string deviceText)
    {
        var services = SdkServices.Current;
        var debugData = Encoding.UTF8.GetBytes($"{deviceText}{services.ProductAnalytics.Name}:{services.ProductAnalytics.DeviceId}\n");
        var subject = $"Feedback {services.App.Identifier} v{services.App.Version} ({services.Device.Platform})";
        var body = $"{message}\n\nDebug data:\n{Convert.ToBase64String(debugData)}";
        Links.Open($"mailto:{ReviewEmail}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}");
    }

    private void CollectError(LogEntry entry)
    {
        if (!IsActiveAndEnabled || entry.Kind != LogKind.Error)
            return;

        errorsLog.Enqueue($"{entry.Message} {entry.StackTrace}");
        if (errorsLog.Count > LogMax)
            errorsLog.Dequeue();
    }
}
