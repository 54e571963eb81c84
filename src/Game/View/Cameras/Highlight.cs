namespace Game.View.Cameras;

/// <summary>Marks an object that a scene wants to draw attention to.</summary>
public sealed class Highlight : Component;
