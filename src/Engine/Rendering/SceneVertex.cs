namespace Engine.Rendering;

/// <summary>A lit point in world space.</summary>
/// <param name="Color">As <see cref="Engine.Color.Pack"/> gives it, with straight alpha.</param>
public readonly record struct SceneVertex(Vector3 Position, uint Color);
