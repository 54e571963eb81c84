namespace Game.UI;

/// <summary>Marks the HUD among the windows of the stack.</summary>
public sealed class HUDModal : Component;
