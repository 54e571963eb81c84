using Orvelle.Helpers;

namespace Core.Utils;

/// <summary>Keeps its object at a world scale of 1, whatever its parents do.</summary>
public sealed class UIInvariantScale : Component
{
    /// <summary>An axis that a parent has collapsed cannot be undone, and is left alone until it opens again.</summary>
    internal static Vector3 Unscaled(SceneObject target)
    {
        var (local, world) = (target.LocalScale, Vector3.Abs(target.WorldScale));
        for (var axis = 0; axis < 3; axis++)
            if (world[axis] >= Const.Tiny) local[axis] /= Math.Min(world[axis], Const.Huge);
        return local;
    }

    protected override void OnLateUpdate() => SceneObject.LocalScale = Unscaled(SceneObject);
}

/// <summary>Brings its object to a world scale of 1 on the chosen axes, once.</summary>
public sealed class UIInvariantScaleOnStart : Component
{
    [Flags]
    public enum Axes
    {
        X = 1,
        Y = 2,
        Z = 4,
    }

    public required Axes Axis { get; init; }

    protected override void OnStart()
    {
        var (scale, unscaled) = (SceneObject.LocalScale, UIInvariantScale.Unscaled(SceneObject));
        for (var axis = 0; axis < 3; axis++)
            if (Axis.HasFlag((Axes)(1 << axis))) scale[axis] = unscaled[axis];
        SceneObject.LocalScale = scale;
    }
}
