namespace Vantorel.Engine.Core;

// Space is left-handed: y up, z forward. Matrices multiply row vectors, as System.Numerics does.
partial class Node
{
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    Matrix4x4 _world;
    Quaternion _rotation;
    bool _moved = true;
    int _poseVersion;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Rotations.Normalized(value);
            MarkMoved();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkMoved();
        }
    }

    public Vector3 Position
    {
        get => Parent == null ? _localPosition : WorldMatrix.Translation;
        set => LocalPosition = Parent == null ? value : Parent.ToLocalPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshPose();
            return _rotation;
        }
        set => LocalRotation = Parent == null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales up the tree; exact unless a rotated node has an unevenly scaled parent.</summary>
    public Vector3 WorldScale
    {
        get => Parent == null ? _localScale : _localScale * Parent.WorldScale;
        set => LocalScale = Parent == null ? value : value / NonZero(Parent.WorldScale);
    }

    /// <summary>Degrees, read back in [0, 360).</summary>
    public Vector3 LocalEuler
    {
        get => _localRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    /// <inheritdoc cref="LocalEuler"/>
    public Vector3 Euler
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    public Vector3 Forward
    {
        get => ToWorldDirection(Vector3.UnitZ);
        set => LookAlong(value);
    }

    public Vector3 Right => ToWorldDirection(Vector3.UnitX);
    public Vector3 Up => ToWorldDirection(Vector3.UnitY);

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            RefreshPose();
            return ref _world;
        }
    }

    /// <summary>Changes whenever the world pose may have, so that what is derived from it can be cached.</summary>
    public int PoseVersion
    {
        get
        {
            RefreshPose();
            return _poseVersion;
        }
    }

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 ToLocalPoint(Vector3 world)
    {
        var inParent = Parent == null ? world : Parent.ToLocalPoint(world);
        return Quaternion.Conjugate(_localRotation).Rotate(inParent - _localPosition) / NonZero(_localScale);
    }

    public Vector3 ToWorldDirection(Vector3 local) => Rotation.Rotate(local);

    public Vector3 ToLocalDirection(Vector3 world) => Quaternion.Conjugate(Rotation).Rotate(world);

    /// <summary>Moves along the node's own axes.</summary>
    public void Translate(Vector3 offset) => Position += ToWorldDirection(offset);

    /// <summary>Turns about the node's own axes, in degrees.</summary>
    public void Rotate(Vector3 euler) => LocalRotation *= Rotations.Euler(euler);

    public void LookAt(Vector3 point) => LookAlong(point - Position);

    /// <summary>A zero direction leaves the rotation as it is.</summary>
    public void LookAlong(Vector3 direction)
    {
        if (direction.LengthSquared() > 1e-12f)
            Rotation = Rotations.Look(direction);
    }

    /// <summary>Puts the node at its parent's origin, unturned and unscaled.</summary>
    public void ResetPose() =>
        (LocalPosition, LocalRotation, LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    static Vector3 NonZero(Vector3 scale) =>
        new(scale.X == 0 ? 1 : scale.X, scale.Y == 0 ? 1 : scale.Y, scale.Z == 0 ? 1 : scale.Z);

    void MarkMoved()
    {
        // A moved node's descendants are always marked too.
        if (_moved)
            return;
        _moved = true;
        foreach (var child in _children)
            child.MarkMoved();
    }

    void RefreshPose()
    {
        if (!_moved)
            return;
        _moved = false;
        _poseVersion++;
        _world = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        _world.Translation = _localPosition;
        _rotation = _localRotation;
        if (Parent == null)
            return;
        _world *= Parent.WorldMatrix;
        _rotation = Parent._rotation * _localRotation;
    }
}
