namespace Engine.UI;

/// <summary>A component of a <see cref="UiObject"/> that hears when its rectangle changes.</summary>
public abstract class UiComponent : Component
{
    public UiObject Ui => (UiObject)SceneObject;

    /// <summary>Runs only while enabled.</summary>
    protected virtual void OnResized() { }

    /// <summary>Runs only while enabled.</summary>
    protected virtual void OnReparented() { }

    /// <summary>Sets a value that the layout depends on.</summary>
    protected void SetAndLayOut<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        if (IsActiveAndEnabled)
            Layout.Invalidate(Ui);
    }

    internal void NotifyResized() => OnResized();

    internal void NotifyReparented() => OnReparented();
}

public static class UiComponentExtensions
{
    extension(Component component)
    {
        /// <summary>The rectangle of any component that sits in the interface.</summary>
        public UiObject Ui => (UiObject)component.SceneObject;
    }
}
