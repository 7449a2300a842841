using System.Numerics;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Mathematics;

namespace QuillCube.Engine.Objects;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, with the world pose derived from the chain
/// of parents. The frame is left-handed: x right, y up, z forward; a positive angle turns clockwise seen from the
/// positive end of its axis. Euler angles are degrees applied Z, then X, then Y, and read back in [0°, 360°).
/// </summary>
public sealed class Transform : Component
{
    readonly List<Transform> _children = [];
    Transform? _parent;
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;

    // World values are cached; a dirty transform implies dirty descendants, which lets marking stop early.
    bool _worldDirty = true;
    bool _inverseDirty = true;
    Matrix4x4 _localToWorld;
    Matrix4x4 _worldToLocal;
    Quaternion _worldRotation = Quaternion.Identity;

    internal Transform(SceneObject owner) => Bind(owner);

    /// <summary>The parent; setting it keeps the world pose (see <see cref="SetParent"/>).</summary>
    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value);
    }

    /// <summary>The topmost transform above this one, or this one at the root.</summary>
    public Transform Root
    {
        get
        {
            var current = this;
            while (current._parent is not null)
                current = current._parent;
            return current;
        }
    }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // A zero quaternion (an unset field) has no direction; treat it as no rotation rather than NaN.
            _localRotation = value.LengthSquared() > 1e-12f ? Quaternion.Normalize(value) : Quaternion.Identity;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return _localToWorld.Translation;
        }
        set => LocalPosition = _parent is null ? value : Vector3.Transform(value, _parent.WorldToLocalMatrix);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The world scale, taken as the product of the scales up the chain (exact without skew).</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>Local to world, in the row-vector convention of System.Numerics (<c>Vector3.Transform(p, m)</c>).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            Refresh();
            if (_inverseDirty)
            {
                _worldToLocal = Matrix4x4.Invert(_localToWorld, out var inverse) ? inverse : InverseWithoutScale();
                _inverseDirty = false;
            }
            return _worldToLocal;
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Rotation = rotation;
        Position = position;
    }

    public Vector3 LocalToWorldPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorldMatrix);

    public Vector3 WorldToLocalPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocalMatrix);

    /// <summary>Turns a direction by the world rotation only; the length is kept.</summary>
    public Vector3 LocalToWorldDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    public Vector3 WorldToLocalDirection(Vector3 worldDirection) =>
        Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    /// <summary>Maps a vector with rotation and scale but no translation.</summary>
    public Vector3 LocalToWorldVector(Vector3 localVector) => Vector3.TransformNormal(localVector, LocalToWorldMatrix);

    public Vector3 WorldToLocalVector(Vector3 worldVector) => Vector3.TransformNormal(worldVector, WorldToLocalMatrix);

    /// <summary>Turns by Euler angles, about the object's own axes (<see cref="Space.Self"/>) or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self) =>
        ApplyRotation(Rotations.FromEuler(eulerDegrees), relativeTo);

    /// <summary>Turns by <paramref name="degrees"/> about an axis given in own or world coordinates.</summary>
    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self) =>
        ApplyRotation(Rotations.AngleAxis(degrees, axis), relativeTo);

    /// <summary>Turns the object about the world line through <paramref name="point"/> along <paramref name="axis"/>.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Rotations.AngleAxis(degrees, axis);
        var position = Position;
        Rotation = turn * Rotation;
        Position = point + Vector3.Transform(position - point, turn);
    }

    /// <summary>Points +z at a world point, keeping +y as close to <paramref name="worldUp"/> as it can.</summary>
    public void LookAt(Vector3 worldPoint, Vector3? worldUp = null) =>
        Rotation = Rotations.LookRotation(worldPoint - Position, worldUp ?? Vector3.UnitY);

    void ApplyRotation(Quaternion turn, Space relativeTo)
    {
        if (relativeTo == Space.Self)
            LocalRotation = _localRotation * turn;
        else
            Rotation = turn * Rotation;
    }

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null: the scene root), at the end of its children.
    /// With <paramref name="keepWorldPose"/> the world position, rotation and scale stay; otherwise the local ones do.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == _parent)
            return;
        if (parent is not null && parent.IsChildOf(this))
        {
            Log.Error($"\"{Name}\" cannot be put under \"{parent.Name}\": an object cannot be its own descendant.");
            return;
        }
        var position = keepWorldPose ? Position : default;
        var rotation = keepWorldPose ? Rotation : default;
        var scale = keepWorldPose ? LossyScale : default;

        Unlink();
        _parent = parent;
        if (parent is null)
            Owner.Context.World.AddRoot(this);
        else
            parent._children.Add(this);
        MarkDirty();

        if (keepWorldPose)
        {
            _localScale = parent is null ? scale : DivideSafely(scale, parent.LossyScale);
            Rotation = rotation;
            Position = position;
        }
        Owner.RefreshActiveInHierarchy();
    }

    /// <summary>True when this is <paramref name="ancestor"/> or lies anywhere below it.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var current = this; current is not null; current = current._parent)
        {
            if (current == ancestor)
                return true;
        }
        return false;
    }

    /// <summary>Position among the siblings (the scene's roots for a root transform); 0 is drawn first.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            var siblings = Siblings;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    public void SetSiblingIndex(int index) => SiblingIndex = index;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>A descendant by a path of child names separated by '/', or null.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        var remaining = path.AsSpan();
        foreach (var range in remaining.Split('/'))
        {
            var segment = remaining[range];
            if (segment.IsEmpty)
                continue;
            current = current.FindChild(segment);
            if (current is null)
                return null;
        }
        return current;
    }

    Transform? FindChild(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name))
                return child;
        }
        return null;
    }

    public override void Destroy() =>
        Log.Error($"The transform of \"{Name}\" cannot be removed; destroy its object instead.");

    List<Transform> Siblings => _parent?._children ?? Owner.Context.World.Roots;

    void Unlink()
    {
        if (_parent is null)
            Owner.Context.World.RemoveRoot(this);
        else
            _parent._children.Remove(this);
    }

    /// <summary>Takes the torn-down tree out of the scene without touching its pose or lifecycle.</summary>
    internal void DetachForTeardown()
    {
        Unlink();
        _parent = null;
    }

    void MarkDirty()
    {
        if (_worldDirty)
            return;
        _worldDirty = true;
        _inverseDirty = true;
        for (int i = 0; i < _children.Count; i++)
            _children[i].MarkDirty();
    }

    void Refresh()
    {
        if (!_worldDirty)
            return;
        var local = Matrix4x4.CreateScale(_localScale)
            * Matrix4x4.CreateFromQuaternion(_localRotation)
            * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _parent.Refresh();
            _localToWorld = local * _parent._localToWorld;
            _worldRotation = Quaternion.Normalize(_parent._worldRotation * _localRotation);
        }
        _worldDirty = false;
        _inverseDirty = true;
    }

    // A zero scale has no inverse; undo position and rotation so points stay finite.
    Matrix4x4 InverseWithoutScale() =>
        Matrix4x4.CreateTranslation(-_localToWorld.Translation) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(_worldRotation));

    static Vector3 DivideSafely(Vector3 value, Vector3 divisor) => new(
        MathF.Abs(divisor.X) > 1e-12f ? value.X / divisor.X : value.X,
        MathF.Abs(divisor.Y) > 1e-12f ? value.Y / divisor.Y : value.Y,
        MathF.Abs(divisor.Z) > 1e-12f ? value.Z / divisor.Z : value.Z);
}
