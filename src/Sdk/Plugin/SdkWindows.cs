namespace Orvelle;

/// <summary>The SDK's windows come from templates in <see cref="Assets"/>, need no scope, and outlive scenes.</summary>
internal static class SdkWindows
{
    public static T FindOrCreate<T>(string templatePath) where T : Component
    {
        var window = Scenes.Find<T>() ?? Assets.Load<Template>(templatePath)?.Instantiate().Require<T>()
            ?? throw new InvalidOperationException($"No template is registered at '{templatePath}'.");
        window.SceneObject.KeepAcrossScenes();
        return window;
    }

    /// <summary>Inactive at once, so that the same frame already gets a new one.</summary>
    public static void Close(SceneObject window)
    {
        window.IsActive = false;
        window.Destroy();
    }
}
