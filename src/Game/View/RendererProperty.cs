namespace Game.View;

/// <summary>A value of a renderer, named by its key.</summary>
public sealed record RendererProperty(string Key, float Value);
