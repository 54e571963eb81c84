using Engine.UI;

namespace Orvelle.TestingGameplay;

/// <summary>The testers' overlay: Space or a shake opens a panel of cheat buttons and the log; a badge tells of new errors.</summary>
public sealed class OrvelleGameplayTestSuite : Component
{
    private const float FrameTimeSmoothing = 0.1f;

    private readonly List<TabButtonInfo> tabButtons = [];
    private readonly ShakeDetector shakeDetector = new();
    private readonly GameplayTestSuiteConsole console = new();
    private float deltaTime;

    /// <summary>None, with a warning, unless the QA switch is on.</summary>
    public static OrvelleGameplayTestSuite? Instance
    {
        get
        {
            var suite = Scenes.Find<OrvelleGameplayTestSuite>();
            if (suite is null)
                Log.Warning("OrvelleGameplayTestSuite: plugin isn't initialized.");
            return suite;
        }
    }

    public required GameplayTestSuitePopup ButtonsPopup { get; init; }
    public required Label FpsText { get; init; }
    public required SceneObject NotificationImage { get; init; }

    public Event OnUpdateEvent { get; } = new();
    public Event OnOpenedTestPopupEvent { get; } = new();
    public Event OnClosedTestPopupEvent { get; } = new();

    /// <summary>The panel is built at its first opening; a button added later gets no control.</summary>
    public void AddButton(string tabName, string buttonName, Action buttonCallback)
    {
        if (tabButtons.Find(candidate => candidate.Name == tabName) is not { } tab)
            tabButtons.Add(tab = new TabButtonInfo(tabName));
        tab.Buttons.Add(new ButtonInfo(buttonName, buttonCallback));
    }

    public void ClearTabButtonsInfo() => tabButtons.Clear();

    /// <summary>Gives the existing controls the names and callbacks that are registered now.</summary>
    public void UpdateButtons() => ButtonsPopup.UpdateButtons(tabButtons);

    public void ShowPopup()
    {
        if (!ButtonsPopup.IsInited)
            ButtonsPopup.Init(tabButtons, OnClosedTestPopupEvent.Raise, SwitchFpsCounter, console);
        ButtonsPopup.SceneObject.IsActive = true;
    }

    public void ClosePopup()
    {
        ButtonsPopup.SceneObject.IsActive = false;
        OnClosedTestPopupEvent.Raise();
    }

    protected override void OnCreate()
    {
        SceneObject.KeepAcrossScenes();
        FpsText.SceneObject.IsActive = NotificationImage.IsActive = false;
        console.Start();
        Lifetime.Own(console);
        Listen(console.OnNewLogReceived, entry => NotificationImage.IsActive |= entry.IsError);
        shakeDetector.Init();
        Listen(shakeDetector.OnShaked, ShowPopup);
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Space))
        {
            ShowPopup();
            OnOpenedTestPopupEvent.Raise();
        }

        shakeDetector.Refresh();
        if (FpsText.SceneObject.IsActive)
            UpdateFps();
        OnUpdateEvent.Raise();
    }

    private void SwitchFpsCounter() => FpsText.SceneObject.IsActive = !FpsText.SceneObject.IsActive;

    // Unscaled, or a paused game would show an infinite rate and a fast-forwarded one a crawl.
    private void UpdateFps()
    {
        deltaTime = float.Lerp(deltaTime, FrameTime.UnscaledDelta, FrameTimeSmoothing);
        FpsText.Text = $"FPS: {MathF.Ceiling(1 / deltaTime)}";
    }
}
