namespace Core.UI;

/// <summary>One open window.</summary>
public interface IModal
{
    SceneObject SceneObject { get; }

    int DrawOrder { get; set; }

    /// <summary>Showing it by type again hands out this window instead of opening another.</summary>
    bool IsReusable { get; }

    /// <summary>True from the moment it starts to slide out: it still stands on the stack, but it is on its way.</summary>
    bool IsHiding { get; }

    /// <summary>The callback runs once, when the window is destroyed.</summary>
    void ListenHidden(Action callback);

    void ForgetHidden(Action callback);

    /// <summary>The callback runs when hiding starts.</summary>
    void ListenWillHide(Action callback);

    void ForgetWillHide(Action callback);

    void Hide();
}

/// <summary>Plays a window's way out.</summary>
public interface IModalAnimationProvider
{
    /// <summary>Starts the animation and returns how many seconds it takes.</summary>
    float Hide();
}
