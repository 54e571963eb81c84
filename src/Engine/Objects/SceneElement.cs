using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>What a scene is made of, and what can be destroyed: a <see cref="SceneObject"/> or a <see cref="Component"/>.</summary>
public abstract class SceneElement
{
    private protected SceneElement()
    {
    }

    internal bool IsDestroyed { get; set; }
}

public static class Liveness
{
    /// <summary>False for null and for a destroyed object or component. What is only marked for destruction is still alive.</summary>
    public static bool IsAlive<T>([NotNullWhen(true)] this T? value) where T : class =>
        value is not (null or SceneElement { IsDestroyed: true });
}
