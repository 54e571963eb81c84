using System.Runtime.InteropServices;

namespace Engine;

public partial class SceneObject
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix;

    /// <summary>A local part changed since <see cref="worldMatrix"/> was made.</summary>
    private bool isLocalChanged = true;

    /// <summary>
    /// Where the <see cref="clock"/> stood when <see cref="worldMatrix"/> was last found to be of the present transforms.
    /// </summary>
    private long checkedAt = -1;

    /// <summary>The parent's <see cref="worldVersion"/> that <see cref="worldMatrix"/> was made from.</summary>
    private long parentVersion;

    /// <summary>
    /// Counts the makings of <see cref="worldMatrix"/>, which tells children and <see cref="worldInverse"/> whether they are of the present
    /// one.
    /// </summary>
    private long worldVersion;

    /// <summary>Shared by the whole tree: a parent hands its own to a child that comes from elsewhere.</summary>
    private TransformClock clock = TransformClock.OfCurrentWorld();

    /// <summary>Made on first use: few objects are ever asked for it, and those mostly stay put.</summary>
    private WorldInverse? worldInverse;

    /// <summary>
    /// Changes whenever a part of an interface under this object moves, turns, scales or changes its size or shape, or an object under
    /// it is switched on or off; not when this object itself does. Whoever keeps where the parts under an object stand relative to it
    /// looks again only once this has changed. Objects in the scene itself, such as a walker's bones, are not counted, as they move
    /// every frame and nothing keeps their places so.
    /// </summary>
    public int MovedBelowVersion { get; private set; }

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

    /// <summary>
    /// Made when it is read, and only if the object or an ancestor has moved since it was made. A move marks the object alone,
    /// and costs the same whatever hangs below it: a walker's body, or a label with its many parts, is moved every frame and read
    /// far less often than that. While nothing in the tree moves, a read does not even ask the ancestors.
    /// </summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            BringWorldMatrixUpToDate();
            return ref worldMatrix;
        }
    }

    /// <summary>Changes whenever <see cref="WorldMatrix"/> is made again; read it after the matrix, which brings it up to date.</summary>
    internal long WorldVersion => worldVersion;

    /// <summary>Makes <see cref="WorldMatrix"/> as a read would, without handing it over.</summary>
    internal void BringWorldMatrixUpToDate()
    {
        if (checkedAt != clock.Changes)
            Check();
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
    /// <remarks>
    /// Once marked, an object stays so until its matrix is made again, which any read of it or below it does first; until then no
    /// read below it can have been found good since the mark, so a second mark need not move the clock.
    /// </remarks>
    protected void InvalidateTransform()
    {
        if (Parent is UI.UiObject)
            NoteMovedBelow();
        if (isLocalChanged)
            return;
        isLocalChanged = true;
        clock.Changes++;
    }

    /// <summary>Brings the matrix up to date with the ancestors', which are brought up to date first.</summary>
    private void Check()
    {
        if (Parent is { } parent)
        {
            ref readonly var parentWorld = ref parent.WorldMatrix;
            if (isLocalChanged || parentVersion != parent.worldVersion)
            {
                worldMatrix = LocalMatrix() * parentWorld;
                parentVersion = parent.worldVersion;
                Made();
            }
        }
        else if (isLocalChanged)
        {
            worldMatrix = LocalMatrix();
            Made();
        }

        checkedAt = clock.Changes;
    }

    /// <summary>The walk up that <see cref="MovedBelowVersion"/> counts.</summary>
    private void NoteMovedBelow()
    {
        for (var node = Parent; node is not null; node = node.Parent)
            node.MovedBelowVersion++;
    }

    private Matrix4x4 LocalMatrix()
    {
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        local.Translation = LocalPosition;
        return local;
    }

    private void Made()
    {
        isLocalChanged = false;
        worldVersion++;
    }

    /// <summary>Gives a tree that joins another the other's clock. Its matrices are all asked again, as the counts differ.</summary>
    private void Join(TransformClock other)
    {
        (clock, checkedAt) = (other, -1);
        foreach (var child in CollectionsMarshal.AsSpan(children))
            child.Join(other);
    }

    /// <summary>The inverse of the world matrix of one <see cref="worldVersion"/>.</summary>
    private sealed class WorldInverse
    {
        public Matrix4x4 Matrix;
        public long Version;
        public bool IsInvertible;
        public bool IsMade;
    }
}
