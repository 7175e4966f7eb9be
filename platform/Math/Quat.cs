using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// Euler helpers for rotations. Angles are degrees; a rotation applies z first, then x, then y,
/// so a pure z angle is the familiar 2D turn (counter-clockwise on screen for positive values).
/// </summary>
public static class Quat
{
    public static readonly Quaternion Identity = Quaternion.Identity;
    const float Deg = MathF.PI / 180f;

    public static Quaternion Euler(float x, float y, float z)
    {
        if (x == 0 && y == 0) return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Deg);
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * Deg);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * Deg);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Deg);
        return qy * qx * qz;
    }

    public static Quaternion Euler(Vector3 e) => Euler(e.X, e.Y, e.Z);

    /// <summary>Euler angles of a rotation, each in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Rotation matrix elements for R = Ry * Rx * Rz (column vectors).
        float sinX = 2f * (q.W * q.X - q.Y * q.Z);
        sinX = Math.Clamp(sinX, -1f, 1f);
        float x = MathF.Asin(sinX);
        float y, z;
        if (MathF.Abs(sinX) < 0.99999f)
        {
            y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        else
        {
            // gimbal lock: put everything in y
            y = MathF.Atan2(-2f * (q.X * q.Z - q.W * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
            z = 0;
        }
        return new Vector3(Normalize(x / Deg), Normalize(y / Deg), Normalize(z / Deg));
    }

    /// <summary>An angle brought into [0, 360).</summary>
    public static float Normalize(float degrees)
    {
        float r = degrees % 360f;
        if (r < 0) r += 360f;
        if (r >= 360f) r -= 360f;
        // snap values a hair below a whole degree count that come from float round-off
        float round = MathF.Round(r);
        if (MathF.Abs(r - round) < 1e-4f) r = round == 360f ? 0f : round;
        return r;
    }

    public static Vector3 Normalize(Vector3 e) => new(Normalize(e.X), Normalize(e.Y), Normalize(e.Z));

    /// <summary>The smallest signed difference b - a of two angles, in (-180, 180].</summary>
    public static float DeltaAngle(float a, float b)
    {
        float d = Normalize(b - a);
        return d > 180f ? d - 360f : d;
    }
}
