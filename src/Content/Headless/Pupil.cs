using Core.UI;
using Engine.Rendering;
using Engine.UI;
using Game.UI;
using Game.UI.Tutorial;

namespace Content.Headless;

/// <summary>Goes through lessons as a new player does: reads what is said and clicks where the finger points. It knows no lesson.</summary>
public sealed class Pupil(Hands hands)
{
    /// <summary>Double-clicks through cutscenes instead of watching them.</summary>
    public bool SkipsCutscenes { get; set; }

    /// <summary>Raised before each move, with what it is for.</summary>
    public Event<string> OnActing { get; } = new();

    /// <summary>Takes a moment, and then does the one thing that the screen asks for, if any.</summary>
    public void Attend()
    {
        hands.Pause();
        // A window that has only just come by itself lets clicks through, to what the player was aiming at before it came.
        if (Lessons.Current is not null && Hands.FrontWindow is { } window
            && window.SceneObject.Find<Unbidden>() is not { IsSettled: false })
            Answer(window);
    }

    private void Answer(CanvasModal window)
    {
        var (root, finger) = (window.SceneObject, Scenes.Find<Finger>()?.SceneObject);
        if (root.Find<TutorialSpeechModal>() is { } speech)
        {
            // On the words, clear of what a line may ask to be clicked in the scene, which a click on it would do.
            Click(speech.IsTyping ? "hurry" : "read", ((UiObject)speech.MessageLabel.SceneObject).ScreenRect.Center);
        }
        else if (root.Find<CutsceneModal>() is { } cutscene)
        {
            if (!SkipsCutscenes || !cutscene.CanSkip)
                return;
            Click("skip", Hands.Middle);
            hands.Player.ClickAt(Hands.Middle);
        }
        else if (finger is UiObject && finger.IsInside(root))
        {
            Click($"press {finger.Parent}", finger.Position.AsVector2());
        }
        else if (finger is not (null or UiObject) && Camera.Main is { } camera)
        {
            Click("tap", camera.WorldToScreenPoint(finger.Position));
        }
        else if (window.IsHideable && root.Find<HUDModal>() is null && root.Find<AreaModal>() is null)
        {
            // A window that has opened by itself in the middle of the lesson.
            OnActing.Raise("dismiss");
            hands.Dismiss();
        }
    }

    private void Click(string purpose, Vector2 point)
    {
        OnActing.Raise(purpose);
        hands.Player.ClickAt(point);
    }
}
