namespace Game.UI;

/// <summary>Marks the loading screen.</summary>
public sealed class LoadingUI : Component;
