/*
 * Keeps an object's pose relative to its parent and derives the world pose from it on demand. The
 * local position, rotation and scale are the stored truth; world setters convert into them through
 * the parent. A change marks the cached matrix and rotation stale here and below, and the next
 * read of either rebuilds them, refreshing stale ancestors on the way. Code that changes Parent
 * must also invalidate the pose.
 */
namespace Glennor.Engine;

public sealed partial class SceneObject
{
    Vector3 m_localPosition;
    Quaternion m_localRotation = Quaternion.Identity;
    Vector3 m_localScale = Vector3.One;
    Matrix4x4 m_toWorld;
    Quaternion m_rotation;
    bool m_poseStale = true;

    public Vector3 LocalPosition
    {
        get => m_localPosition;
        set
        {
            m_localPosition = value;
            InvalidatePose();
        }
    }

    public Quaternion LocalRotation
    {
        get => m_localRotation;
        set
        {
            // A quaternion shorter than about 1e-6 has no usable direction, and normalizing zero
            // would give NaN, so it becomes the identity.
            m_localRotation = value.LengthSquared() > 1e-12f ? Quaternion.Normalize(value) : Quaternion.Identity;
            InvalidatePose();
        }
    }

    public Vector3 LocalScale
    {
        get => m_localScale;
        set
        {
            m_localScale = value;
            InvalidatePose();
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? m_localPosition : LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshPose();
            return m_rotation;
        }
        // The conjugate inverts a unit quaternion: under a parent at 30 degrees about z, a world
        // turn of 90 is stored as 60.
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales up to the root; exact unless a rotated child lies under an uneven scale.</summary>
    public Vector3 WorldScale => Parent is null ? m_localScale : Parent.WorldScale * m_localScale;

    /// <summary>Degrees, each from 0 up to 360.</summary>
    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(m_localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    /// <summary>Degrees about z from 0 up to 360; a positive turn lifts the front.</summary>
    public float AngleZ
    {
        get => Rotations.AngleZ(Rotation);
        set => Rotation = Rotations.AboutZ(value);
    }

    public float LocalAngleZ
    {
        get => Rotations.AngleZ(m_localRotation);
        set => LocalRotation = Rotations.AboutZ(value);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>
    /// The reference points at the cache itself, so a later refresh changes what it shows; copy the
    /// matrix to keep a pose.
    /// </summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            RefreshPose();
            return ref m_toWorld;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Conjugate(Rotation));

    /// <summary>
    /// Undoes the ancestors first, then this object's position, rotation and scale, the reverse of
    /// how they are applied. For an unrotated root at x 10 with scale 2, world x 14 becomes 2.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent?.InverseTransformPoint(world) ?? world;
        return Unscale(Vector3.Transform(inParent - m_localPosition, Quaternion.Conjugate(m_localRotation)), m_localScale);
    }

    /// <summary>Turns about the object's own z axis.</summary>
    public void RotateZ(float degrees) => LocalRotation = m_localRotation * Rotations.AboutZ(degrees);

    void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        LocalScale = Parent is null ? scale : Unscale(scale, Parent.WorldScale);
    }

    // A scale of zero cannot be undone; leaving that axis alone keeps the pose finite.
    static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        value / new Vector3(scale.X == 0 ? 1 : scale.X, scale.Y == 0 ? 1 : scale.Y, scale.Z == 0 ? 1 : scale.Z);

    void InvalidatePose()
    {
        // Stopping here relies on everything below a stale object being stale too. That holds
        // because refreshing a child refreshes its parent first.
        if (m_poseStale)
            return;
        m_poseStale = true;
        foreach (var child in m_children)
            child.InvalidatePose();
    }

    void RefreshPose()
    {
        if (!m_poseStale)
            return;
        m_poseStale = false;
        m_rotation = m_localRotation;
        m_toWorld = Matrix4x4.CreateFromQuaternion(m_localRotation);
        // Vectors are rows here, so scaling the rotation's rows applies the scale before the turn,
        // along the object's own axes.
        m_toWorld.X *= m_localScale.X;
        m_toWorld.Y *= m_localScale.Y;
        m_toWorld.Z *= m_localScale.Z;
        m_toWorld.Translation = m_localPosition;
        if (Parent is not null)
        {
            // This read must come before the next line, as it is what brings the parent's
            // m_rotation up to date.
            m_toWorld *= Parent.LocalToWorld;
            m_rotation = Parent.m_rotation * m_localRotation;
        }
    }
}
