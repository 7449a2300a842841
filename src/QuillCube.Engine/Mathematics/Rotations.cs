using System.Numerics;

namespace QuillCube.Engine.Mathematics;

/// <summary>
/// Rotations in the engine's frame: x right, y up, z forward (left-handed), a positive angle turning clockwise
/// seen from the positive end of its axis. Euler angles are in degrees and applied Z, then X, then Y.
/// </summary>
public static class Rotations
{
    public const float DEG_TO_RAD = MathF.PI / 180f;
    public const float RAD_TO_DEG = 180f / MathF.PI;

    // Below this |cos(x angle)| the x angle is taken as ±90° and the roll folded into the yaw.
    const float GIMBAL_LOCK_EPSILON = 1e-6f;

    /// <summary>The rotation by <paramref name="degrees"/> about <paramref name="axis"/> (any length but zero).</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        var length = axis.Length();
        if (length < 1e-12f)
            return Quaternion.Identity;
        // System.Numerics turns x toward y about z; in a left-handed frame that is clockwise seen from +z.
        return Quaternion.CreateFromAxisAngle(axis / length, degrees * DEG_TO_RAD);
    }

    /// <summary>The rotation that turns Z first, then X, then Y, all about the parent's axes.</summary>
    public static Quaternion FromEuler(Vector3 degrees) =>
        AngleAxis(degrees.Y, Vector3.UnitY) * AngleAxis(degrees.X, Vector3.UnitX) * AngleAxis(degrees.Z, Vector3.UnitZ);

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    /// <summary>Euler angles (Z, then X, then Y) of a rotation, each in [0°, 360°).</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var q = Quaternion.Normalize(rotation);
        // Entries of the rotation matrix R = Ry·Rx·Rz acting on column vectors.
        float r02 = 2f * (q.X * q.Z + q.W * q.Y);
        float r10 = 2f * (q.X * q.Y + q.W * q.Z);
        float r11 = 1f - 2f * (q.X * q.X + q.Z * q.Z);
        float r12 = 2f * (q.Y * q.Z - q.W * q.X);
        float r22 = 1f - 2f * (q.X * q.X + q.Y * q.Y);

        float sinX = Math.Clamp(-r12, -1f, 1f);
        float x = MathF.Asin(sinX);
        float y, z;
        if (MathF.Sqrt(r10 * r10 + r11 * r11) > GIMBAL_LOCK_EPSILON)
        {
            y = MathF.Atan2(r02, r22);
            z = MathF.Atan2(r10, r11);
        }
        else
        {
            float r00 = 1f - 2f * (q.Y * q.Y + q.Z * q.Z);
            float r20 = 2f * (q.X * q.Z - q.W * q.Y);
            y = MathF.Atan2(-r20, r00);
            z = 0f;
        }
        return new Vector3(WrapDegrees(x * RAD_TO_DEG), WrapDegrees(y * RAD_TO_DEG), WrapDegrees(z * RAD_TO_DEG));
    }

    /// <summary>The angle folded into [0°, 360°).</summary>
    public static float WrapDegrees(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped < 0f)
            wrapped += 360f;
        // A tiny negative angle rounds up to exactly 360 in single precision; that is 0.
        return wrapped >= 360f ? 0f : wrapped + 0f;
    }

    /// <summary>
    /// The rotation that points +z along <paramref name="forward"/> and keeps +y as close to <paramref name="up"/>
    /// as it can.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f)
            return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var right = Vector3.Cross(up, f);
        if (right.LengthSquared() < 1e-12f)
            right = Vector3.Cross(MathF.Abs(f.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX, f);
        right = Vector3.Normalize(right);
        var trueUp = Vector3.Cross(f, right);
        // Rows are the images of x, y and z: the row-vector convention of System.Numerics.
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            trueUp.X, trueUp.Y, trueUp.Z, 0f,
            f.X, f.Y, f.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>The smallest angle, in degrees, between two rotations.</summary>
    public static float AngleBetween(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return 2f * MathF.Acos(dot) * RAD_TO_DEG;
    }
}
