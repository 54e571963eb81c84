using Engine.Tweening;
using Orvelle.Helpers;

namespace Common.TweenHelpers;

/// <summary>Moves a child from its place under its parent to a target, along curves, and hands it to the target at the end.</summary>
/// <param name="position">Bends the path; in the space of the child's first parent.</param>
public sealed class TransformTransition(SceneObject child, SceneObject target, TransformTransition.AnimationVector position, KeyCurve ease)
{
    private readonly Vector3 initialLocalPosition = child.LocalPosition;
    private readonly SceneObject? source = child.Parent;

    public void Apply(float t)
    {
        var space = source?.WorldMatrix ?? Matrix4x4.Identity;
        child.Position = Vector3.Lerp(Vector3.Transform(initialLocalPosition, space), target.Position, ease.Evaluate(t))
            + Vector3.TransformNormal(position.At(t), space);
        if (t > 1 - Const.Tiny && child.Parent != target)
            child.SetParent(target, keepWorldTransform: true);
    }

    public sealed record AnimationVector(KeyCurve X, KeyCurve Y, KeyCurve Z)
    {
        public Vector3 At(float t) => new(X.Evaluate(t), Y.Evaluate(t), Z.Evaluate(t));
    }
}
