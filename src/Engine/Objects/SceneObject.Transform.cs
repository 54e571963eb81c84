using System.Runtime.InteropServices;

namespace Engine;

public partial class SceneObject
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix;
    private bool isMatrixStale = true;

    /// <summary>False while no child has made its world matrix since this object's was marked stale, so none needs marking.</summary>
    private bool mayHaveFreshChild;

    /// <summary>Counts the makings of <see cref="worldMatrix"/>, which tells whether <see cref="worldInverse"/> is of the present one.</summary>
    private uint worldVersion;

    /// <summary>Made on first use: few objects are ever asked for it, and those mostly stay put.</summary>
    private WorldInverse? worldInverse;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            InvalidateTransform();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            InvalidateTransform();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            InvalidateTransform();
        }
    }

    /// <summary>In degrees; see <see cref="Rotations"/>.</summary>
    public Vector3 LocalEuler
    {
        get => localRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    /// <summary>In world space. It cannot be set under a parent of zero scale.</summary>
    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (Parent is null)
                LocalPosition = value;
            else if (Parent.TryGetWorldToLocal(out var inverse))
                LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales down to here; exact unless an unevenly scaled ancestor has a rotated child.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : Parent.WorldScale * localScale;

    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);
    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);
    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (isMatrixStale)
            {
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
                local.Translation = LocalPosition;
                worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
                if (Parent is not null)
                    Parent.mayHaveFreshChild = true;
                isMatrixStale = false;
                worldVersion++;
            }

            return ref worldMatrix;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>Zero for an object of zero scale.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        TryGetWorldToLocal(out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    /// <summary>
    /// The inverse of <see cref="WorldMatrix"/>, false for an object of zero scale. It is worked out again only once the world
    /// matrix has been, as what is placed under a parent each frame (walkers, markers over the scene) mostly has a parent that
    /// stays put.
    /// </summary>
    public bool TryGetWorldToLocal(out Matrix4x4 inverse)
    {
        ref readonly var world = ref WorldMatrix;
        var kept = worldInverse ??= new WorldInverse();
        if (!kept.IsMade || kept.Version != worldVersion)
            (kept.IsInvertible, kept.Version, kept.IsMade) = (Matrix4x4.Invert(world, out kept.Matrix), worldVersion, true);

        inverse = kept.Matrix;
        return kept.IsInvertible;
    }

    /// <summary>For subclasses whose <see cref="LocalPosition"/> depends on more than its setter.</summary>
    protected void InvalidateTransform()
    {
        if (isMatrixStale)
            return;
        isMatrixStale = true;
        InvalidateChildren(this);
    }

    /// <summary>
    /// A walker's whole body is marked each frame, so this goes over the child arrays directly, and leaves alone the lists of
    /// children whose own children were not read since. A stale child has its subtree stale too.
    /// </summary>
    private static void InvalidateChildren(SceneObject parent)
    {
        if (!parent.mayHaveFreshChild)
            return;
        parent.mayHaveFreshChild = false;
        foreach (var child in CollectionsMarshal.AsSpan(parent.children))
        {
            if (child.isMatrixStale)
                continue;
            child.isMatrixStale = true;
            if (child.mayHaveFreshChild)
                InvalidateChildren(child);
        }
    }

    /// <summary>The inverse of the world matrix of one <see cref="worldVersion"/>.</summary>
    private sealed class WorldInverse
    {
        public Matrix4x4 Matrix;
        public uint Version;
        public bool IsInvertible;
        public bool IsMade;
    }
}
