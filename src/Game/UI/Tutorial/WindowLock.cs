namespace Game.UI.Tutorial;

/// <summary>Keeps a window open while a lesson waits for one action in it. Disposing gives the player the way out back.</summary>
internal sealed class WindowLock : IDisposable
{
    private readonly CanvasModal window;
    private readonly Button closeButton;

    public WindowLock(Component screen, Button closeButton)
    {
        (window, this.closeButton) = (screen.SceneObject.Require<CanvasModal>(), closeButton);
        SetClosable(false);
    }

    public void Dispose()
    {
        if (window.IsAlive())
            SetClosable(true);
    }

    private void SetClosable(bool isClosable)
    {
        window.IsHideable = isClosable;
        closeButton.SceneObject.Find<ButtonFX>()?.Enabled = isClosable;
    }
}
