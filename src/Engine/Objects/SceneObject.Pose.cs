using System.Numerics;

namespace Lanternfall.Engine;

public sealed partial class SceneObject
{
    private Matrix4x4 worldMatrix;
    private Quaternion worldRotation;
    private int poseVersion;

    /// <summary>Set when the cached world pose is out of date. Whenever it is set here, it is set on all children.</summary>
    private bool moved = true;

    public Vector3 LocalPosition
    {
        get;
        set => Change(ref field, value);
    }

    public Quaternion LocalRotation
    {
        get;
        set => Change(ref field, value);
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    /// <summary>Pitch, yaw and roll in degrees, relative to the parent.</summary>
    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : WorldMatrix.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            UpdateWorldPose();
            return worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>Pitch, yaw and roll in degrees, in the world.</summary>
    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The product of the scales down to this object: exact unless an unevenly scaled parent skews it.</summary>
    public Vector3 WorldScale
    {
        get => LocalScale * (Parent?.WorldScale ?? Vector3.One);
        set => LocalScale = Unscale(value, Parent?.WorldScale ?? Vector3.One);
    }

    public Vector3 Forward
    {
        get => Rotation.Rotate(Vector3.UnitZ);
        set => Rotation = Rotations.Facing(value);
    }

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    /// <summary>Takes local points to the world with <c>Vector3.Transform</c>.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            UpdateWorldPose();
            return worldMatrix;
        }
    }

    /// <summary>Changes whenever the world pose may have, so that what is derived from it can be cached.</summary>
    public int PoseVersion
    {
        get
        {
            UpdateWorldPose();
            return poseVersion;
        }
    }

    /// <summary>Puts the object on its parent's origin, unturned and unscaled.</summary>
    public void ResetLocalPose() =>
        (LocalPosition, LocalRotation, LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <summary>Turns +z towards a point; does nothing when standing on it.</summary>
    public void Face(Vector3 point)
    {
        if (!Maths.NearlyEqual(point, Position))
        {
            Forward = point - Position;
        }
    }

    /// <summary>Turns the object about its own axes.</summary>
    public void Turn(float pitch, float yaw, float roll) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Rotations.FromEuler(pitch, yaw, roll));

    /// <summary>Swings the object round an axis through a point of the world.</summary>
    public void Orbit(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Rotations.Around(axis, degrees);
        Position = point + turn.Rotate(Position - point);
        Rotation = Quaternion.Normalize(turn * Rotation);
    }

    public Vector3 PointToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    public Vector3 PointToLocal(Vector3 worldPoint)
    {
        var offset = (Parent?.PointToLocal(worldPoint) ?? worldPoint) - LocalPosition;
        return Unscale(Quaternion.Conjugate(LocalRotation).Rotate(offset), LocalScale);
    }

    public Vector3 DirectionToWorld(Vector3 localDirection) => Rotation.Rotate(localDirection);

    public Vector3 DirectionToLocal(Vector3 worldDirection) => Quaternion.Conjugate(Rotation).Rotate(worldDirection);

    /// <summary>Divides by a scale, leaving alone any axis that is scaled to nothing.</summary>
    private static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        value / new Vector3(scale.X == 0 ? 1 : scale.X, scale.Y == 0 ? 1 : scale.Y, scale.Z == 0 ? 1 : scale.Z);

    private void Change<T>(ref T part, T value)
        where T : IEquatable<T>
    {
        if (!part.Equals(value))
        {
            part = value;
            MarkMoved();
        }
    }

    private void MarkMoved()
    {
        if (moved)
        {
            return;
        }

        moved = true;
        foreach (var child in children)
        {
            child.MarkMoved();
        }
    }

    private void UpdateWorldPose()
    {
        if (!moved)
        {
            return;
        }

        var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        local.Translation = LocalPosition;
        worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
        worldRotation = Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        poseVersion++;
        moved = false;
    }
}
